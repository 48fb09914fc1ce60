using System.Text.Json.Serialization;

namespace Platform.Storage;

/// <summary>The shape of settings.json: a format number and the typed entries by key.</summary>
internal sealed class SettingsFile
{
    public const int CurrentFormat = 1;

    [JsonPropertyName("format")]
    public int Format { get; set; } = CurrentFormat;

    [JsonPropertyName("entries")]
    public Dictionary<string, SettingsFileEntry>? Entries { get; set; }
}
