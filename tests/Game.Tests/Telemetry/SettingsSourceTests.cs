/*
 * Checks how TolvaSettingsSource.Load combines telemetry.json with environment values, and what it
 * logs when the file is unusable. A test puts its own telemetry.json, if any, into a temporary
 * folder that Dispose deletes, and hands the environment over as a lookup built by Env instead of
 * setting process variables. Where log lines matter, a TelemetryHost is created before Load,
 * because its Logs hold only what is reported after it subscribes.
 */
using TolvaSDK;

namespace Game.Tests.Telemetry;

public sealed class SettingsSourceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mintfloor-settings-").FullName;

    public void Dispose() => TempFolder.Delete(_folder);

    /// <summary>
    /// A name that is not listed gives null, like an unset variable: FirstOrDefault then returns
    /// the default tuple, whose Value is null.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] values) =>
        name => values.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void The_environment_wins_and_the_file_fills_what_it_leaves_empty()
    {
        File.WriteAllText(Path.Combine(_folder, "telemetry.json"), "{\"url\":\"http://file:1\",\"app_id\":\"file-id\",\"app_secret\":\"file-secret\"}");

        var settings = TolvaSettingsSource.Load(_folder, Env(("MINTFLOOR_TELEMETRY_URL", "http://127.0.0.1:5080/"), ("MINTFLOOR_TELEMETRY_APP_ID", "env-id")));

        // The origin comes back without its trailing slash, and the secret, which the environment
        // lacks, comes from the file.
        Assert.Equal(("http://127.0.0.1:5080", "env-id", "file-secret"), (settings.ServiceOrigin, settings.AppID, settings.AppSecret));
        Assert.DoesNotContain("file-secret", settings.ToString());
    }

    /// <summary>
    /// An app id without a url is not enough to run on, so only the first case keeps telemetry
    /// going.
    /// </summary>
    [Theory]
    [InlineData("env-id", "http://127.0.0.1:5080", "telemetry runs on the environment's settings")]
    [InlineData("env-id", "", "telemetry stays off")]
    [InlineData("", "", "telemetry stays off")]
    public void A_malformed_file_is_reported_with_what_the_environment_makes_of_it(string appId, string url, string outcome)
    {
        using var run = new TelemetryHost();
        File.WriteAllText(Path.Combine(_folder, "telemetry.json"), "{ not json");

        TolvaSettingsSource.Load(_folder, Env(("MINTFLOOR_TELEMETRY_APP_ID", appId), ("MINTFLOOR_TELEMETRY_URL", url)));

        // Exactly one such line may appear, and its wording must match what the environment
        // supplied.
        var warning = Assert.Single(run.Logs, l => l.Text.StartsWith("(Tolva) telemetry.json is not usable"));
        Assert.StartsWith($"(Tolva) telemetry.json is not usable, {outcome}: ", warning.Text);
    }

    /// <summary>
    /// In order: no file, broken JSON, valid JSON that is not an object, and a number where a
    /// string belongs. Each must give empty strings, not null or an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[\"a\"]")]
    [InlineData("{\"app_id\": 5}")]
    public void Nothing_usable_configured_means_no_app_id(string? file)
    {
        if (file is not null)
            File.WriteAllText(Path.Combine(_folder, "telemetry.json"), file);

        var settings = TolvaSettingsSource.Load(_folder, Env());

        Assert.Equal(("", "", ""), (settings.ServiceOrigin, settings.AppID, settings.AppSecret));
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe, "a named pipe")]
    [InlineData(OddEntry.LinkToDevZero, "a character device")]
    public async Task A_file_that_is_no_regular_file_is_not_read_and_telemetry_stays_off(OddEntry kind, string named)
    {
        OddEntries.Make(kind, Path.Combine(_folder, "telemetry.json"));

        // Reading either entry could hang the test: a pipe without a writer blocks and /dev/zero
        // has no end. So Load runs through FinishesSoon.
        var (settings, logs) = await OddEntries.FinishesSoon(() =>
        {
            using var run = new TelemetryHost();
            // Logs is a plain list, so it can still be read after the host is disposed on return.
            return (TolvaSettingsSource.Load(_folder, Env()), run.Logs);
        });

        Assert.Equal("", settings.AppID);
        Assert.Contains(logs, l => l.Text == $"(Tolva) telemetry.json is not usable, telemetry stays off: it is {named}, not a regular file");
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_not_usable_rather_than_read_as_garbled_settings()
    {
        using var run = new TelemetryHost();
        // The byte 0xFF never occurs in UTF-8, while the rest is well-formed JSON. A lenient
        // decoder would turn it into a replacement character and accept that as the app id.
        File.WriteAllBytes(Path.Combine(_folder, "telemetry.json"), [.. "{\"app_id\":\""u8, 0xFF, .. "\",\"url\":\"http://x\"}"u8]);

        var settings = TolvaSettingsSource.Load(_folder, Env());

        Assert.Equal(("", ""), (settings.AppID, settings.ServiceOrigin));
        Assert.Contains(run.Logs, l => l.Text.StartsWith("(Tolva) telemetry.json is not usable, telemetry stays off: it is not UTF-8 text"));
    }
}
