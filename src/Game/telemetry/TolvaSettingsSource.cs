using System.Text.Json;
using Platform.Logging;
using Platform.Storage;

namespace TolvaSDK;

/// <summary>
/// Fills the "TolvaSettings" asset from the environment (MINTFLOOR_TELEMETRY_URL, _APP_ID,
/// _APP_SECRET) or, for whatever the environment leaves empty, from telemetry.json in the data folder.
/// </summary>
public static class TolvaSettingsSource
{
    public const string FileName = "telemetry.json";

    /// <summary>The largest file that is read: it holds three short texts.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public static TolvaSettingsSO Load(string dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = ReadFile(Path.Combine(dataFolder, FileName), out var problem);
        var settings = new TolvaSettingsSO
        {
            ServiceOrigin = Pick(environment("MINTFLOOR_TELEMETRY_URL"), file, "url").TrimEnd('/'),
            AppID = Pick(environment("MINTFLOOR_TELEMETRY_APP_ID"), file, "app_id"),
            AppSecret = Pick(environment("MINTFLOOR_TELEMETRY_APP_SECRET"), file, "app_secret"),
        };
        if (problem is not null)
            Debug.LogWarning($"(Tolva) {FileName} is not usable, {Outcome(settings)}: {problem}");
        return settings;
    }

    // The environment alone may still configure the client, so the warning says what happens.
    private static string Outcome(TolvaSettingsSO settings) =>
        settings.AppID.Length > 0 && settings.ServiceOrigin.Length > 0
            ? "telemetry runs on the environment's settings"
            : "telemetry stays off";

    private static string Pick(string? fromEnvironment, JsonElement? file, string member)
    {
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;
        if (file is { ValueKind: JsonValueKind.Object } o && o.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.String)
            return v.GetString() ?? "";
        return "";
    }

    private static JsonElement? ReadFile(string path, out string? problem)
    {
        var read = BoundedFileReader.Read(path, MaxFileBytes).RequireUtf8();
        problem = read.Problem;
        if (read.Bytes is not { } bytes)
            return null;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
