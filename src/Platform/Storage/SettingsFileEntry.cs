using System.Text.Json.Serialization;

namespace Platform.Storage;

/// <summary>One entry of the settings file: exactly one of the three members is present, and it names the type.</summary>
internal sealed class SettingsFileEntry
{
    [JsonPropertyName("int")]
    public int? Int { get; set; }

    [JsonPropertyName("float")]
    public float? Float { get; set; }

    [JsonPropertyName("string")]
    public string? String { get; set; }

    /// <summary>The stored value, or null when the entry holds no member or more than one.</summary>
    public StoredValue? ToValue() => (Int, Float, String) switch
    {
        (int i, null, null) => StoredValue.Of(i),
        (null, float f, null) => StoredValue.Of(f),
        (null, null, string s) => StoredValue.Of(s),
        _ => null,
    };
}
