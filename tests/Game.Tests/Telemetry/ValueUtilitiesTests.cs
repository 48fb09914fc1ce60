/*
 * Pins the exact text and numbers the telemetry client derives before sending: HMAC signatures,
 * the custom data JSON, session durations, endpoint URLs, language codes and connection types.
 * Most cases call a static helper directly with literal expectations. The endpoint and connection
 * cases open a TelemetryHost first, because those helpers take the origin or the reachability from
 * the running host and not from a parameter.
 */
using Platform.Device;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class ValueUtilitiesTests
{
    /// <summary>
    /// Builds the keys and messages that consist of one repeated byte.
    /// </summary>
    private static byte[] Repeat(byte value, int count) => Enumerable.Repeat(value, count).ToArray();

    private static byte[] Ascii(string text) => System.Text.Encoding.ASCII.GetBytes(text);

    // RFC 4231 cases 1 to 7; case 5 gives only the first 128 bits; cases 6 and 7 have keys longer than the block.
    public static TheoryData<byte[], byte[], string> HmacCases => new()
    {
        { Repeat(0x0b, 20), Ascii("Hi There"), "b0344c61d8db38535ca8afceaf0bf12b881dc200c9833da726e9376c2e32cff7" },
        { Ascii("Jefe"), Ascii("what do ya want for nothing?"), "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843" },
        { Repeat(0xaa, 20), Repeat(0xdd, 50), "773ea91e36800e46854db8ebd09181a72959098b3ef8c122d9635514ced565fe" },
        { Enumerable.Range(1, 25).Select(i => (byte)i).ToArray(), Repeat(0xcd, 50), "82558a389a443c0ea4cc819899f2083a85f0faa3e578f8077a2e3ff46729665b" },
        { Repeat(0x0c, 20), Ascii("Test With Truncation"), "a3b6167473100ee06e0c796c2955552b" },
        { Repeat(0xaa, 131), Ascii("Test Using Larger Than Block-Size Key - Hash Key First"), "60e431591ee0b67f0d8a26aacbf5b77f8e0bc6213728c5140546040f0ee37f54" },
        {
            Repeat(0xaa, 131),
            Ascii("This is a test using a larger than block-size key and a larger than block-size data. The key needs to be hashed before being used by the HMAC algorithm."),
            "9b09ffa71b942fcb27635fbcd5b0e944bfdc63644f0713938a7f51535c3a35e2"
        },
    };

    /// <summary>
    /// Checks the signature against published vectors, including keys longer than the 64-byte
    /// SHA-256 block, which HMAC hashes before use.
    /// </summary>
    [Theory]
    [MemberData(nameof(HmacCases))]
    public void SignBytes_is_lower_case_hex_of_hmac_sha256(byte[] key, byte[] data, string expected)
    {
        // Data comes first and the key second, the reverse of this method's own parameters. Both
        // are byte arrays, so a swap would still compile.
        var signature = Utilities.SignBytes(data, key);

        // The length is checked apart from the prefix because the truncated vector lists just 32
        // of the 64 hex digits; StartsWith alone would let a shortened signature pass.
        Assert.Equal(64, signature.Length);
        Assert.StartsWith(expected, signature);
    }

    // The text form signs the UTF-8 bytes of both texts.
    [Theory]
    [InlineData("\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v\v", "Hi There", "b0344c61d8db38535ca8afceaf0bf12b881dc200c9833da726e9376c2e32cff7")]
    [InlineData("Jefe", "what do ya want for nothing?", "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843")]
    public void SignString_signs_the_utf8_of_key_and_data(string key, string data, string expected)
    {
        Assert.Equal(expected, Utilities.SignString(data, key));
    }

    [Fact]
    public void The_collector_accepts_exactly_the_signature_of_the_bytes_sent()
    {
        // The characters ½ and € take two and three bytes in UTF-8, so signing in another encoding
        // would give a signature that doesn't match the bytes sent.
        const string body = "{\"type\":\"prix ½ €\"}";
        var signature = Utilities.SignString(body, "s3cret");
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);

        Assert.True(MintFloor.Collector.Signature.IsValid(bytes, "s3cret", signature));
        Assert.False(MintFloor.Collector.Signature.IsValid(bytes, "other", signature));
        // The hex is compared with regard to case, so the client has to keep producing lower case.
        Assert.False(MintFloor.Collector.Signature.IsValid(bytes, "s3cret", signature.ToUpperInvariant()));
    }

    /// <summary>
    /// AddObject returns the CustomData, which lets the rows chain. Numbers and booleans come out
    /// as quoted text: true becomes "True" and 1L &lt;&lt; 40 becomes "1099511627776". Quotes,
    /// backslashes and line breaks are escaped in keys as well as values.
    /// </summary>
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
        // Parse throws on malformed JSON, so the expected literal itself is proved to be valid
        // too.
        using var _ = System.Text.Json.JsonDocument.Parse(text);
    }

    [Fact]
    public void A_duplicate_key_is_refused_and_the_first_entry_stays()
    {
        var data = new CustomData().AddObject("k", 1);

        // The exception must come before the stored entry changes; the next line still finds the
        // value 1.
        Assert.Throws<ArgumentException>(() => data.AddObject("k", 2));
        Assert.Equal("{\"k\": \"1\"}", Utilities.BuildCustomJson(data));
    }

    /// <summary>
    /// Ties show the rounding rule: 250 ms is 0.25 s and goes down to 0.2, while 350 ms is 0.35 s
    /// and goes up to 0.4, the even digit in both cases. 12,345 ms is no tie and gives 12.3.
    /// </summary>
    [Theory]
    [InlineData(12_345, 12.3)]
    [InlineData(250, 0.2)]
    [InlineData(350, 0.4)]
    [InlineData(0, 0.0)]
    [InlineData(65_260, 65.3)]
    public void Session_duration_is_seconds_rounded_to_one_decimal_ties_to_even(long milliseconds, double expected)
    {
        var session = new SessionData { start_time = 1_000_000 };

        // The argument is an absolute end time in milliseconds; the duration comes from its
        // distance to start_time, in seconds.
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
        // The origin reaches GetRequestUrl through the settings asset this host registers, so the
        // host must stay open during the call.
        using var run = new TelemetryHost("http://127.0.0.1:5080");

        // A type without an endpoint, TEST or a number outside the listed ones, gives an empty
        // string and not the bare origin.
        Assert.Equal(path.Length == 0 ? "" : "http://127.0.0.1:5080" + path, TolvaRequest.GetRequestUrl(type));
    }

    /// <summary>
    /// The rows use raw numbers, so renumbering SystemLanguage would show up here. Values 6, 40 and
    /// 41 share ZH, and 42 falls back to EN. The older codes IW, IN and SH are expected as they
    /// stand.
    /// </summary>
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

    /// <summary>
    /// C# lets any int be cast to an enum, so values just past either end, 43 and -1, can reach the
    /// lookup and must throw instead of returning some code.
    /// </summary>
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
        // The device options fix the reachability, which keeps the result independent of the
        // network of the machine running the test.
        using var run = new TelemetryHost(device: new DeviceOptions { InternetReachability = reachability });

        Assert.Equal(expected, Utilities.ConnectionType());
    }
}
