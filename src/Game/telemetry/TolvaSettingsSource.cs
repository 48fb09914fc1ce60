using KT.Ferro.Utilities;
using Platform.Logging;

namespace TolvaSDK;

/// <summary>
/// Fills the "TolvaSettings" asset from the environment (MINTFLOOR_TELEMETRY_URL, _APP_ID,
/// _APP_SECRET) or, for whatever the environment leaves empty, from telemetry.json in the data folder.
/// </summary>
public static class TolvaSettingsSource
{
    public const string FileName = "telemetry.json";

    /// <summary>The largest file that is read: it holds three short texts.</summary>
    public const int MaxFileBytes = SettingsFile.MaxBytes;

    public static TolvaSettingsSO Load(string dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = SettingsFile.Read(Path.Combine(dataFolder, FileName), MaxFileBytes);
        var settings = new TolvaSettingsSO
        {
            ServiceOrigin = file.Pick(environment("MINTFLOOR_TELEMETRY_URL"), "url").TrimEnd('/'),
            AppID = file.Pick(environment("MINTFLOOR_TELEMETRY_APP_ID"), "app_id"),
            AppSecret = file.Pick(environment("MINTFLOOR_TELEMETRY_APP_SECRET"), "app_secret"),
        };
        if (file.Problem is not null)
            Debug.LogWarning($"(Tolva) {FileName} is not usable, {Outcome(settings)}: {file.Problem}");
        return settings;
    }

    // The environment alone may still configure the client, so the warning says what happens.
    private static string Outcome(TolvaSettingsSO settings) =>
        settings.AppID.Length > 0 && settings.ServiceOrigin.Length > 0
            ? "telemetry runs on the environment's settings"
            : "telemetry stays off";
}
