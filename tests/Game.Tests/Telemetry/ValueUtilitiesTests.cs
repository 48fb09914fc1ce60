using Platform.Device;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class ValueUtilitiesTests
{
    // RFC 4231 test cases whose key and data are UTF-8 text; the signature is over the UTF-8 bytes.
    [Theory]
    [InlineData("\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v", "Hi There", "b0344c61d8db38535ca8afceaf0bf12b881dc200c9833da726e9376c2e32cff7")]
    [InlineData("Jefe", "what do ya want for nothing?", "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843")]
    public void SignString_is_lower_case_hex_of_hmac_sha256(string key, string data, string expected)
    {
        Assert.Equal(expected, Utilities.SignString(data, key));
    }

    [Fact]
    public void The_collector_accepts_exactly_the_signature_of_the_bytes_sent()
    {
        const string body = "{\"type\":\"prix ½ €\"}";
        var signature = Utilities.SignString(body, "s3cret");
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);

        Assert.True(MintFloor.Collector.Signature.IsValid(bytes, "s3cret", signature));
        Assert.False(MintFloor.Collector.Signature.IsValid(bytes, "other", signature));
        Assert.False(MintFloor.Collector.Signature.IsValid(bytes, "s3cret", signature.ToUpperInvariant()));
    }

    public static TheoryData<CustomData, string> CustomDataTexts => new()
    {
        { new CustomData().AddObject("score", 12), "{\"score\": \"12\"}" },
        { new CustomData().AddObject("a", 1).AddObject("b", "x"), "{\"a\": \"1\",\"b\": \"x\"}" },
        { new CustomData(), "{}" },
        { new CustomData().AddObject("t", true).AddObject("f", 1.5f).AddObject("d", 0.25).AddObject("l", 1L << 40).AddObject("c", 'z'),
            "{\"t\": \"True\",\"f\": \"1.5\",\"d\": \"0.25\",\"l\": \"1099511627776\",\"c\": \"z\"}" },
        { new CustomData().AddObject("q\"k", "say \"hi\"\\\n"), "{\"q\\\"k\": \"say \\\"hi\\\"\\\\\\n\"}" },
        { new CustomData().AddObject("neg", -3), "{\"neg\": \"-3\"}" },
    };

    [Theory]
    [MemberData(nameof(CustomDataTexts))]
    public void BuildCustomJson_writes_every_value_as_an_escaped_string_in_insertion_order(CustomData data, string expected)
    {
        var text = Utilities.BuildCustomJson(data);

        Assert.Equal(expected, text);
        using var _ = System.Text.Json.JsonDocument.Parse(text);
    }

    [Fact]
    public void A_duplicate_key_is_refused_and_the_first_entry_stays()
    {
        var data = new CustomData().AddObject("k", 1);

        Assert.Throws<ArgumentException>(() => data.AddObject("k", 2));
        Assert.Equal("{\"k\": \"1\"}", Utilities.BuildCustomJson(data));
    }

    [Theory]
    [InlineData(12_345, 12.3)]
    [InlineData(250, 0.2)]
    [InlineData(350, 0.4)]
    [InlineData(0, 0.0)]
    [InlineData(65_260, 65.3)]
    public void Session_duration_is_seconds_rounded_to_one_decimal_ties_to_even(long milliseconds, double expected)
    {
        var session = new SessionData { start_time = 1_000_000 };

        session.AssignEndTimeAndDuration(1_000_000 + milliseconds);

        Assert.Equal(expected, session.duration);
        Assert.Equal(1_000_000 + milliseconds, session.end_time);
    }

    [Theory]
    [InlineData(RequestType.INIT, "/v2/open/init")]
    [InlineData(RequestType.SESSION, "/v2/data/session")]
    [InlineData(RequestType.OPEN, "/v2/open")]
    [InlineData(RequestType.PROGRESSION, "/v2/data/progression")]
    [InlineData(RequestType.EVENT, "/v2/data/event")]
    [InlineData(RequestType.MONITORING, "/v2/data/monitoring")]
    [InlineData(RequestType.REVENUE, "/v2/data/revenue")]
    [InlineData(RequestType.TRANSACTION, "/v2/data/transaction")]
    [InlineData(RequestType.TEST, "")]
    [InlineData((RequestType)9, "")]
    [InlineData((RequestType)(-1), "")]
    public void Endpoints_follow_the_service_origin(RequestType type, string path)
    {
        using var run = new TelemetryHost("http://127.0.0.1:5080");

        Assert.Equal(path.Length == 0 ? "" : "http://127.0.0.1:5080" + path, TolvaRequest.GetRequestUrl(type));
    }

    [Theory]
    [InlineData(0, "AF")]
    [InlineData(3, "BY")]
    [InlineData(10, "EN")]
    [InlineData(17, "IW")]
    [InlineData(20, "IN")]
    [InlineData(31, "SH")]
    [InlineData(6, "ZH")]
    [InlineData(40, "ZH")]
    [InlineData(41, "ZH")]
    [InlineData(42, "EN")]
    public void Language_codes_come_from_the_system_language_value(int lang, string code)
    {
        Assert.Equal(code, Utilities.GetISOCODE((SystemLanguage)lang));
    }

    [Theory]
    [InlineData(43)]
    [InlineData(-1)]
    public void An_unknown_language_value_is_out_of_range(int lang)
    {
        Assert.Equal("lang", Assert.Throws<ArgumentOutOfRangeException>(() => Utilities.GetISOCODE((SystemLanguage)lang)).ParamName);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, "cellular")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "wifi")]
    [InlineData(NetworkReachability.NotReachable, "notReachable")]
    public void Connection_type_follows_reachability(NetworkReachability reachability, string expected)
    {
        using var run = new TelemetryHost(device: new DeviceOptions { InternetReachability = reachability });

        Assert.Equal(expected, Utilities.ConnectionType());
    }
}
