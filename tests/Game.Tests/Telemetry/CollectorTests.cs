/*
 * Checks the Collector without the telemetry client: its HTTP answers, its options and settings
 * parsing, and its choice of init answer. The HTTP tests send requests to the server held by
 * _collector and then look at its records or its page. The parsing and init answer tests call the
 * static methods directly and send no request. Settings files go to a temporary folder, which
 * Dispose removes once the server has stopped.
 */
using System.Net;
using System.Text;
using MintFloor.Collector;

namespace Game.Tests.Telemetry;

public sealed class CollectorTests : IDisposable
{
    /// <summary>
    /// Shared by the tests of this class; the time limit turns a server that hangs into a failed
    /// test.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };
    private readonly CollectorRun _collector = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("mintfloor-collector-").FullName;

    public void Dispose()
    {
        _collector.Dispose();
        TempFolder.Delete(_folder);
    }

    private string SettingsFile(string content)
    {
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, content);
        return path;
    }

    /// <summary>
    /// Returns the status without throwing on a refusal, so that tests can assert it. A null appId
    /// leaves the header out, which is a different case from a wrong id.
    /// </summary>
    private HttpStatusCode Post(string path, string body, string? appId = TelemetryHost.AppId)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _collector.Origin + path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (appId is not null)
            request.Headers.Add("x-app-id", appId);
        using var response = Http.Send(request);
        return response.StatusCode;
    }

    [Theory]
    [InlineData("{\"type\":\"a\"}", TelemetryHost.AppId, HttpStatusCode.OK)]
    [InlineData("not json", TelemetryHost.AppId, HttpStatusCode.BadRequest)]
    [InlineData("", TelemetryHost.AppId, HttpStatusCode.BadRequest)]
    [InlineData("{\"type\":\"a\"}", "someone-else", HttpStatusCode.Unauthorized)]
    [InlineData("{\"type\":\"a\"}", null, HttpStatusCode.Unauthorized)]
    public void Data_records_need_the_app_id_and_a_json_body(string body, string? appId, HttpStatusCode expected)
    {
        Assert.Equal(expected, Post("/v2/data/event", body, appId));
        // A refused body must leave no record behind. The kind "event" comes from the path, not
        // from the "type" member of the body.
        Assert.Equal(expected == HttpStatusCode.OK ? ["event"] : [], _collector.RecordKinds);
    }

    [Fact]
    public void An_unsigned_handshake_is_refused()
    {
        // Post adds the right app id by default, so these requests are refused for their missing
        // signature.
        Assert.Equal(HttpStatusCode.Unauthorized, Post("/v2/open/init", "{}"));
        Assert.Equal(HttpStatusCode.Unauthorized, Post("/v2/open", "{}"));
    }

    [Fact]
    public async Task The_page_lists_records_newest_first_with_their_text_encoded()
    {
        Post("/v2/data/event", "{\"type\":\"first\"}");
        Post("/v2/data/event", "{\"type\":\"<script>alert(1)</script>\"}");

        var page = await Http.GetStringAsync(_collector.Origin + "/");

        Assert.DoesNotContain("<script>", page);
        // The script record was posted second, so its encoded text has to stand before "first" on
        // the page.
        Assert.True(page.IndexOf("&lt;script&gt;", StringComparison.Ordinal) < page.IndexOf("first", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new string[0], 5080, null)]
    [InlineData(new[] { "--port", "0", "--settings", "s.json", "--records", "r.jsonl" }, 0, "s.json")]
    public void Options_read_port_settings_and_records(string[] args, int port, string? settings)
    {
        var options = CollectorOptions.Parse(args, out _)!;

        Assert.Equal((port, settings), (options.Port, options.SettingsFile));
    }

    [Theory]
    [InlineData("--port", "70000")]
    [InlineData("--port")]
    [InlineData("--verbose")]
    public void A_bad_option_is_refused_with_a_reason(params string[] args)
    {
        // Parse answers a bad option with null and a reason instead of an exception. 70000 lies
        // above the highest port, 65535; a lone --port lacks its value; --verbose is unknown. The
        // reason must name the option, which is args[0] in these cases.
        Assert.Null(CollectorOptions.Parse(args, out var problem));
        Assert.Contains(args[0], problem);
    }

    [Theory]
    [InlineData("{\"remote\": 5}", "\"remote\" must be an object")]
    [InlineData("{\"gdpr\": \"x\"}", "\"gdpr\" must be an object")]
    [InlineData("{\"country_code\": 7}", "\"country_code\" must be a string")]
    [InlineData("{\"app_id\": [\"a\"]}", "\"app_id\" must be a string")]
    [InlineData("{\"app_id\": ", "is not usable")]
    public void A_settings_file_with_a_malformed_or_mistyped_member_is_refused_with_the_reason(string content, string reason)
    {
        // The lookup finds nothing for any name, so the outcome depends on the file's content
        // alone.
        var problem = Assert.Throws<InvalidDataException>(() => CollectorSettings.Load(SettingsFile(content), _ => null));

        Assert.Contains(reason, problem.Message);
    }

    [Fact]
    public void A_settings_file_fills_what_it_names_and_null_members_keep_their_defaults()
    {
        var path = SettingsFile("{\"app_id\": \"a\", \"country_code\": null, \"gdpr\": {\"header_content\": \"h\"}}");

        var settings = CollectorSettings.Load(path, _ => "from-env");

        // Each value shows a different source: app_id from the file although the lookup has an
        // answer too, the secret from the lookup because the file does not name it, and the
        // country from the built-in default because its member is null.
        Assert.Equal(("a", "from-env", "NL", "h"), (settings.AppId, settings.AppSecret, settings.CountryCode, (string?)settings.Gdpr!["header_content"]));
    }

    [Fact]
    public void The_init_answer_follows_the_previous_hash()
    {
        var settings = new CollectorSettings { CountryCode = "TR" };
        var first = InitResponder.Respond(settings, "{}", "");
        // The request now names a user while the first did not, and the answer is still 204: the
        // user id does not enter the hash.
        var same = InitResponder.Respond(settings, "{\"user_id\":\"u\"}", first.ResponseHash);
        settings.Remote["ab_test_id"] = "b";
        // Only the remote part differs from what the first hash covers, so 205 is enough.
        var remoteOnly = InitResponder.Respond(settings, "{}", first.ResponseHash);
        settings.CountryCode = "NL";
        // The remote part still differs here, but the changed country belongs to the identity
        // part, so the full answer with 202 wins over 205. The user id sent in comes back in the
        // body.
        var identity = InitResponder.Respond(settings, "{\"user_id\":\"u\"}", first.ResponseHash);

        Assert.Equal((202, 204, 205, 202), (first.Status, same.Status, remoteOnly.Status, identity.Status));
        Assert.Contains("\"ab_test_id\":\"b\"", remoteOnly.Body);
        Assert.Contains("\"user_id\":\"u\"", identity.Body);
    }
}
