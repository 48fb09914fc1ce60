/*
 * Pins down the JSON text of the telemetry records: member names, their order, the written
 * defaults and the way bad input is refused. Records are created or parsed, passed through
 * TolvaJson, and compared either as exact text or by walking the resulting JSON. Member order is
 * part of what is checked, with the shared BaseData members ahead of those a derived record adds.
 * A TelemetryHost lives for the length of each test, and the battery test starts a second one with
 * its own device values.
 */
using System.Text.Json;
using Platform.Device;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class RecordJsonTests : IDisposable
{
    private readonly TelemetryHost _run = new();

    /// <summary>
    /// Listed in the order they are written; a member added to BaseData or moved within it has to
    /// be changed here and in the exact text of the event test.
    /// </summary>
    private static readonly string[] BaseMembers =
    [
        "platform", "creation_date", "session_id", "session_num", "real_time_since_start_up", "user_id", "idfa", "idfv",
        "ab_test_id", "user_tag", "user_labels", "country_code", "bundle_id", "app_version", "build_no", "device_model",
        "os_version", "sdk_version", "engine_version", "lang", "timezone_offset", "connection_type", "consent_status", "order", "api",
    ];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void An_event_record_is_compact_with_base_members_first_and_every_member_written()
    {
        var record = new EventData { type = "maxPaperValueReached", custom_data = "3", order = 7, real_time_since_start_up = 1.5 };

        // Unset members are still written, as null or with their defaults: user_tag "NO_TAG",
        // build_no "-1" and level "1". Leaving nulls out would break this text.
        Assert.Equal(
            "{\"platform\":\"android\",\"creation_date\":0,\"session_id\":0,\"session_num\":0,\"real_time_since_start_up\":1.5," +
            "\"user_id\":null,\"idfa\":null,\"idfv\":null,\"ab_test_id\":null,\"user_tag\":\"NO_TAG\",\"user_labels\":null," +
            "\"country_code\":null,\"bundle_id\":null,\"app_version\":null,\"build_no\":\"-1\",\"device_model\":null,\"os_version\":null," +
            "\"sdk_version\":null,\"engine_version\":null,\"lang\":null,\"timezone_offset\":null,\"connection_type\":null," +
            "\"consent_status\":null,\"order\":7,\"api\":null,\"type\":\"maxPaperValueReached\",\"level\":\"1\",\"custom_data\":\"3\"}",
            TolvaJson.Serialize(record));
    }

    public static TheoryData<Type, string[]> DerivedRecords => new()
    {
        { typeof(SessionData), ["start_time", "end_time", "duration"] },
        { typeof(InitData), ["is_first_open", "user_group_index"] },
        { typeof(OpenData), ["is_first_open", "update_ab"] },
        { typeof(EventData), ["type", "level", "custom_data"] },
        { typeof(ProgressionData), ["type", "level", "level_try_count", "level_duration", "custom_data"] },
        { typeof(RevenueData), ["type", "level", "rev_data", "custom_data"] },
        { typeof(TransactionData), ["type", "amount", "final_amount", "source", "level"] },
        { typeof(MonitoringData<string>), ["type", "battery_level", "battery_status", "lowPowerModeEnabled", "level", "log_data"] },
    };

    [Theory]
    [MemberData(nameof(DerivedRecords))]
    public void Derived_records_append_their_own_members_in_order(Type recordType, string[] own)
    {
        // Creating by type needs a parameterless constructor on every listed record.
        var record = (BaseData)Activator.CreateInstance(recordType)!;

        using var json = JsonDocument.Parse(TolvaJson.Serialize(record));

        // EnumerateObject yields members in the order of the text, so this catches a reordering as
        // well as a missing or extra name.
        Assert.Equal([.. BaseMembers, .. own], json.RootElement.EnumerateObject().Select(p => p.Name));
    }

    [Theory]
    [InlineData("url", "u")]
    [InlineData("tryCount", 2)]
    [InlineData("lastTryTS", 1798026514925L)]
    [InlineData("requestType", 4)]
    public void Envelope_members_keep_their_camel_case_names_and_integer_kind(string member, object expected)
    {
        var envelope = new TolvaRequest { url = "u", data = "{\"a\":1}", tryCount = 2, lastTryTS = 1798026514925, requestType = RequestType.EVENT };

        using var json = JsonDocument.Parse(TolvaJson.Serialize(envelope));

        // Comparing as text lets one theory cover strings and numbers. RequestType.EVENT must
        // appear as 4, so writing the enum by name would fail.
        Assert.Equal(expected.ToString(), json.RootElement.GetProperty(member).ToString());
    }

    [Theory]
    [InlineData("{\"log_string\":\"boom \\\"x\\\"\",\"stack_trace\":\"at A\"}")]
    [InlineData("{\"fps\":29.9}")]
    [InlineData("{\"queue\":[{\"url\":\"u\",\"data\":\"d\",\"tryCount\":0,\"lastTryTS\":0,\"userId\":\"id\",\"requestType\":1}]}")]
    public void Payloads_and_the_saved_queue_round_trip_exactly(string json)
    {
        // The payload's own text picks the record type: "fps" first, then "queue", and LogData for
        // the rest. A new sample must not contain those words by accident.
        object? record = json.Contains("fps") ? TolvaJson.FromJson<FPSData>(json)
            : json.Contains("queue") ? TolvaJson.FromJson<QueueData>(json)
            : TolvaJson.FromJson<LogData>(json);

        Assert.Equal(json, TolvaJson.Serialize(record!));
    }

    [Fact]
    public void Reading_tolerates_missing_members_and_keeps_the_defaults()
    {
        var remote = TolvaJson.FromJson<ResponseRemoteContainer>("{\"ab_test_id\":\"b\"}");
        var response = TolvaJson.FromJson<InitResponse>("{\"user_id\":\"u\"}");

        // Members absent from the text keep the values the record starts with, here "NO_TAG" and
        // false, and a missing nested object stays null.
        Assert.Equal(("NO_TAG", "b", false), (remote!.user_tag, remote.ab_test_id, remote.update_ab));
        Assert.Equal("u", response!.user_id);
        Assert.Null(response.remote);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"user_id\": [not json")]
    [InlineData("{\"user_id\": 5}")]
    [InlineData("[1,2]")]
    public void Malformed_text_is_refused_with_a_reason_not_an_exception(string text)
    {
        Assert.False(TolvaJson.TryDeserialize<InitResponse>(text, out var record, out var error));
        Assert.Null(record);
        Assert.NotEmpty(error);
    }

    [Theory]
    [InlineData(-1f, BatteryStatus.Unknown, -100, "Unknown")]
    [InlineData(0.759f, BatteryStatus.Charging, 75, "Charging")]
    [InlineData(1f, BatteryStatus.Full, 100, "Full")]
    public void Battery_charge_is_a_truncated_percentage_with_the_state_name(float level, BatteryStatus status, int percent, string name)
    {
        // The host must exist before the record, whose constructor takes the battery values from
        // the running device.
        using var run = new TelemetryHost(device: new DeviceOptions { BatteryLevel = level, BatteryStatus = status });

        var record = new MonitoringData<string>();

        // The fraction is cut off, not rounded: 0.759 gives 75. A level of -1 passes through the
        // same sum and comes out as -100.
        Assert.Equal((percent, name), (record.battery_level, record.battery_status));
    }
}
