using System.Text.Json;
using System.Text.Json.Nodes;

namespace MintFloor.Collector;

/// <summary>
/// What the Collector serves and expects: the app's credentials, the country code, the remote
/// container and optional consent texts. Read from a JSON file; the credentials fall back to the
/// same environment variables the game reads. The fault knobs let a client be tried against failures.
/// </summary>
public sealed class CollectorSettings
{
    public string AppId { get; set; } = "";

    public string AppSecret { get; set; } = "";

    public string CountryCode { get; set; } = "NL";

    /// <summary>The remote container as sent: configs, user_tag, ab_test_id, update_ab.</summary>
    public JsonObject Remote { get; set; } = new()
    {
        ["configs"] = new JsonArray(),
        ["user_tag"] = "NO_TAG",
        ["ab_test_id"] = "",
        ["update_ab"] = false,
    };

    /// <summary>Consent texts (an object of header_content, advertising_btn, ...), or null for none.</summary>
    public JsonObject? Gdpr { get; set; }

    /// <summary>Status code for data requests; anything but 200 lets a client practise its retries.</summary>
    public int DataStatus { get; set; } = 200;

    /// <summary>"garbage" or "oversized" makes init answer 202 with a body no client should accept.</summary>
    public string? InitFault { get; set; }

    public override string ToString() => $"app id {AppId}, country {CountryCode}";

    public static CollectorSettings Load(string? path, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var settings = new CollectorSettings();
        if (path is not null)
            settings.ReadFile(path);
        if (settings.AppId.Length == 0)
            settings.AppId = environment("MINTFLOOR_TELEMETRY_APP_ID") ?? "";
        if (settings.AppSecret.Length == 0)
            settings.AppSecret = environment("MINTFLOOR_TELEMETRY_APP_SECRET") ?? "";
        return settings;
    }

    private void ReadFile(string path)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"settings file '{path}' is not usable: {e.Message}", e);
        }
        if (root is not JsonObject o)
            throw new InvalidDataException($"settings file '{path}' does not hold a JSON object");
        AppId = Text(path, o, "app_id") ?? AppId;
        AppSecret = Text(path, o, "app_secret") ?? AppSecret;
        CountryCode = Text(path, o, "country_code") ?? CountryCode;
        Remote = Object(path, o, "remote") ?? Remote;
        Gdpr = Object(path, o, "gdpr") ?? Gdpr;
    }

    // A member that is there but of the wrong type is a mistake in the file, refused like malformed JSON;
    // an absent or null member keeps the default.
    private static string? Text(string path, JsonObject o, string name) => o[name] switch
    {
        null => null,
        JsonValue v when v.TryGetValue<string>(out var s) => s,
        _ => throw WrongType(path, name, "a string"),
    };

    private static JsonObject? Object(string path, JsonObject o, string name) => o[name] switch
    {
        null => null,
        JsonObject member => (JsonObject)member.DeepClone(),
        _ => throw WrongType(path, name, "an object"),
    };

    private static InvalidDataException WrongType(string path, string name, string expected) =>
        new($"settings file '{path}': \"{name}\" must be {expected}");
}
