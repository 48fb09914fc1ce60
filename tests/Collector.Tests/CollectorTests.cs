/*
 * Checks the Collector over HTTP through a RunningCollector, and its option parser, settings
 * loader and init responder by direct calls. xUnit creates a new instance of the class for each
 * test and each data row, so records, handshakes and settings files never pass from one case to
 * the next. Dispose ends the collector before it deletes the folder.
 */
using System.Net;
using MintFloor.Collector;

namespace Collector.Tests;

public sealed class CollectorTests : IDisposable
{
    private readonly RunningCollector _collector = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("mintfloor-collector-").FullName;

    public void Dispose()
    {
        _collector.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Uses one fixed file name, so a second call within a test replaces the first file.
    /// </summary>
    private string SettingsFile(string content)
    {
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, content);
        return path;
    }

    /// <summary>
    /// Each refused row breaks a single condition, the body, the kind in the path or the app id, so
    /// its status has only one possible cause.
    /// </summary>
    [Theory]
    [InlineData("/v2/data/event", "{\"type\":\"a\"}", RunningCollector.AppId, HttpStatusCode.OK)]
    [InlineData("/v2/data/event", "not json", RunningCollector.AppId, HttpStatusCode.BadRequest)]
    [InlineData("/v2/data/event", "", RunningCollector.AppId, HttpStatusCode.BadRequest)]
    [InlineData("/v2/data/event", "[1,2]", RunningCollector.AppId, HttpStatusCode.BadRequest)]
    [InlineData("/v2/data/gossip", "{\"type\":\"a\"}", RunningCollector.AppId, HttpStatusCode.NotFound)]
    [InlineData("/v2/data/event", "{\"type\":\"a\"}", "someone-else", HttpStatusCode.Unauthorized)]
    [InlineData("/v2/data/event", "{\"type\":\"a\"}", null, HttpStatusCode.Unauthorized)]
    public void Data_records_need_the_app_id_a_known_kind_and_a_json_object(string path, string body, string? appId, HttpStatusCode expected)
    {
        Assert.Equal(expected, _collector.Post(path, body, appId));
        // A refused record must leave nothing behind; the accepted one takes its kind from the
        // last segment of the path.
        Assert.Equal(expected == HttpStatusCode.OK ? ["event"] : [], _collector.Records.Snapshot().Select(r => r.Kind));
    }

    [Fact]
    public void An_unsigned_handshake_is_refused_and_listed_with_its_status()
    {
        Assert.Equal(HttpStatusCode.Unauthorized, _collector.Post("/v2/open/init", "{}"));
        Assert.Equal(HttpStatusCode.Unauthorized, _collector.Post("/v2/open", "{}"));

        Assert.Equal(["/v2/open/init 401", "/v2/open 401"], _collector.Server.Handshakes);
    }

    /// <summary>
    /// Port 0 is a valid choice, and an empty value for --records gives null, not an empty path or
    /// the default file.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 5080, null, CollectorOptions.DefaultRecordsFile, false)]
    [InlineData(new[] { "--port", "0", "--settings", "s.json", "--records", "r.jsonl", "--verbose" }, 0, "s.json", "r.jsonl", true)]
    [InlineData(new[] { "--verbose", "--records", "" }, 5080, null, null, true)]
    public void Options_read_port_settings_records_and_verbosity(string[] args, int port, string? settings, string? records, bool verbose)
    {
        var options = CollectorOptions.Parse(args, out _)!;

        Assert.Equal((port, settings, records, verbose), (options.Port, options.SettingsFile, options.RecordsFile, options.Verbose));
    }

    /// <summary>
    /// 70000 is above 65535, the highest port; the next two rows leave out the option's value, and
    /// --quiet is not a known option.
    /// </summary>
    [Theory]
    [InlineData("--port", "70000")]
    [InlineData("--port")]
    [InlineData("--records")]
    [InlineData("--quiet")]
    public void A_bad_option_is_refused_with_a_reason(params string[] args)
    {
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
        // The lookup answers null for every name, so the environment of the machine cannot affect
        // the case.
        var problem = Assert.Throws<InvalidDataException>(() => CollectorSettings.Load(SettingsFile(content), _ => null));

        Assert.Contains(reason, problem.Message);
    }

    [Fact]
    public void A_settings_file_fills_what_it_names_and_null_members_keep_their_defaults()
    {
        var path = SettingsFile("{\"app_id\": \"a\", \"country_code\": null, \"gdpr\": {\"header_content\": \"h\"}}");

        var settings = CollectorSettings.Load(path, _ => "from-env");

        // The file's app_id wins over the lookup, the secret missing from the file comes from the
        // lookup, and the null country_code leaves NL in place.
        Assert.Equal(("a", "from-env", "NL", "h"), (settings.AppId, settings.AppSecret, settings.CountryCode, (string?)settings.Gdpr!["header_content"]));
    }

    [Fact]
    public void The_init_answer_follows_the_previous_hash()
    {
        var settings = new CollectorSettings { CountryCode = "TR" };
        var first = InitResponder.Respond(settings, "{}", "");
        // The request now carries a user id, yet the answer is 204: with the settings unchanged,
        // the id alone does not count as a change.
        var same = InitResponder.Respond(settings, "{\"user_id\":\"u\"}", first.ResponseHash);
        settings.Remote["ab_test_id"] = "b";
        var remoteOnly = InitResponder.Respond(settings, "{}", first.ResponseHash);
        settings.CountryCode = "NL";
        // The hash is still that of the first answer, so both the remote value and the country
        // differ from it; the country decides, giving 202 and not 205.
        var identity = InitResponder.Respond(settings, "{\"user_id\":\"u\"}", first.ResponseHash);

        Assert.Equal((202, 204, 205, 202), (first.Status, same.Status, remoteOnly.Status, identity.Status));
        Assert.Contains("\"ab_test_id\":\"b\"", remoteOnly.Body);
        Assert.Contains("\"user_id\":\"u\"", identity.Body);
    }
}
