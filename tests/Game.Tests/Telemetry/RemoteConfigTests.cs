/*
 * Checks typed lookups in the remote configuration and how those values override ad settings. The
 * constructor hands one list to RemoteConfigs before each test, and Get finds a key in it and
 * converts its text to the requested type. The list is static and replaced whole by each
 * SetRemoteConfigs call. AdConfigs.SetAdConfigs reads the remote values while it parses its own
 * JSON, so they have to be in place first.
 */
using Platform.Logging;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly TelemetryHost _run = new();

    public RemoteConfigTests()
    {
        RemoteConfigs.SetRemoteConfigs(new ResponseRemoteContainer
        {
            configs =
            [
                new RemoteConfigData { key = "level_frequency", value = "3" },
                new RemoteConfigData { key = "level_frequency", value = "9" },
                new RemoteConfigData { key = "bad_int", value = "x" },
                new RemoteConfigData { key = "flag", value = "tRuE" },
                new RemoteConfigData { key = "time_interval", value = "12.5" },
                new RemoteConfigData { key = "name", value = "blue" },
                new RemoteConfigData { key = "empty", value = null },
            ],
        });
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("level_frequency", 3)]
    [InlineData("missing", 0)]
    [InlineData("bad_int", 0)]
    [InlineData("empty", 0)]
    [InlineData("Level_Frequency", 0)]
    public void Integer_lookups_take_the_first_exact_key_and_default_otherwise(string key, int expected)
    {
        // Zero covers four different cases: no such key, text that is not a number, a null value,
        // and a key that differs only in case.
        Assert.Equal(expected, RemoteConfigs.Get<int>(key));
    }

    [Fact]
    public void Other_types_convert_from_their_text()
    {
        // The stored text is "tRuE", so converting to bool ignores case although key matching does
        // not.
        Assert.True(RemoteConfigs.Get<bool>("flag"));
        Assert.Equal(12.5, RemoteConfigs.Get<double>("time_interval"));
        Assert.Equal("blue", RemoteConfigs.Get<string>("name"));
        Assert.Null(RemoteConfigs.Get<string>("missing"));
    }

    [Fact]
    public void A_bad_conversion_warns_with_the_reason()
    {
        RemoteConfigs.Get<int>("bad_int");

        Assert.Contains(_run.Logs, l => l.Kind == LogType.Warning && l.Text.StartsWith("(Tolva) remote config 'bad_int'"));
    }

    [Fact]
    public void With_no_list_every_lookup_is_the_default()
    {
        // Get has to cope with a null list, the state in which no configuration has been handed
        // over.
        RemoteConfigs.remoteConfigData = null;

        Assert.Equal((0, false, 0.0), (RemoteConfigs.Get<int>("level_frequency"), RemoteConfigs.Get<bool>("flag"), RemoteConfigs.Get<double>("time_interval")));
    }

    [Fact]
    public void Every_hand_over_replaces_the_list_and_raises_loaded()
    {
        var raised = 0;
        // Subscribed after the constructor's hand-over, so the count starts from the next one and
        // must reach exactly 1.
        RemoteConfigs.OnRemoteConfigLoaded += () => raised++;

        RemoteConfigs.SetRemoteConfigs(new ResponseRemoteContainer { configs = [new RemoteConfigData { key = "level_frequency", value = "5" }] });

        // The value 5 shows that the old list is gone; had the new entry been appended, the first
        // match would still give 3.
        Assert.Equal((1, 5, 0), (raised, RemoteConfigs.Get<int>("level_frequency"), RemoteConfigs.Get<int>("bad_int")));
    }

    [Fact]
    public void Ad_config_takes_remote_values_only_where_they_are_not_false_or_zero()
    {
        RemoteConfigs.SetRemoteConfigs(new ResponseRemoteContainer
        {
            configs = [new RemoteConfigData { key = "time_interval", value = "0" }, new RemoteConfigData { key = "level_frequency", value = "4" }],
        });

        // The remote time_interval of 0 counts as not set, so 30 stays, while the remote
        // level_frequency of 4 replaces 2. A remote zero therefore cannot switch a local value
        // off.
        AdConfigs.SetAdConfigs("{\"network_ids\":[{\"key\":\"n\",\"value\":[\"a\"]}],\"interstitial_logic\":{\"is_first_level_on\":false,\"time_interval\":30,\"level_frequency\":2}}");

        Assert.Equal((false, 30.0, 4), (AdConfigs.interLogic!.is_first_level_on, AdConfigs.interLogic.time_interval, AdConfigs.interLogic.level_frequency));
        Assert.Equal("n", AdConfigs.NetworkIds![0].key);
    }
}
