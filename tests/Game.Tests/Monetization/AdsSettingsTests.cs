/*
 * Checks which source the ads application key is taken from, and what happens when a source is
 * missing or broken. The tests go through a helper that lays out the sources for one case and
 * returns the key read from them. xUnit builds a new instance of the class for each test case, so
 * the two temporary folders start fresh and a settings file written by one case cannot reach the
 * next.
 */
using KTFerro.Monetization;
using Platform.Logging;

namespace Game.Tests.Monetization;

public sealed class AdsSettingsTests : IDisposable
{
    private readonly HostFixture _host = new();
    private readonly TempFolder _shipped = new();

    public void Dispose()
    {
        _host.Dispose();
        _shipped.Dispose();
    }

    private string Load(string? environment, string? local, string? shipped)
    {
        // A null argument leaves its file unwritten, so it stands for a missing source rather than
        // an empty one.
        if (local is not null)
            File.WriteAllText(Path.Combine(_host.DataFolder, AdsSettingsSource.FileName), local);
        var shippedPath = _shipped.File(AdsSettingsSource.FileName);
        if (shipped is not null)
            File.WriteAllText(shippedPath, shipped);
        // The lookup answers to this one variable name and gives null for others, so asking for a
        // different name would fail the first row.
        return AdsSettingsSource.Load(_host.DataFolder, name => name == "MINTFLOOR_ADS_APP_KEY" ? environment : null, shippedPath).appKey;
    }

    [Theory]
    [InlineData("0123abcde", """{ "app_key": "fedcba987" }""", """{ "app_key": "7e4c0a92f" }""", "0123abcde")]
    [InlineData(null, """{ "app_key": "fedcba987" }""", """{ "app_key": "7e4c0a92f" }""", "fedcba987")]
    [InlineData(null, null, """{ "app_key": "7e4c0a92f" }""", "7e4c0a92f")]
    [InlineData(null, null, null, "")]
    public void The_application_key_comes_from_the_environment_then_the_data_folder_then_the_shipped_settings(string? environment, string? local, string? shipped, string expected)
    {
        Assert.Equal(expected, Load(environment, local, shipped));
        Assert.Empty(_host.Log.Of(LogType.Warning));
    }

    [Fact]
    public void A_broken_settings_file_is_named_in_a_warning_and_the_shipped_key_is_used()
    {
        Assert.Equal("7e4c0a92f", Load(null, "{ app_key", """{ "app_key": "7e4c0a92f" }"""));
        Assert.Contains(AdsSettingsSource.FileName, Assert.Single(_host.Log.Of(LogType.Warning)));
    }

    [Fact]
    public void The_game_ships_the_application_key_as_a_setting()
    {
        // With no path passed, the loader falls back on its own default location for the shipped
        // settings.
        Assert.Equal("7e4c0a92f", AdsSettingsSource.Load(_host.DataFolder, _ => null).appKey);
    }
}
