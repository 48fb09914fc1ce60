using System.Text.Json;

namespace KT.Ferro.Utilities;

/// <summary>
/// A small JSON settings file in the data folder whose text members an environment variable can
/// override: how credentials reach the game without being built in.
/// </summary>
public sealed class SettingsFile
{
    private readonly JsonElement? _root;

    private SettingsFile(JsonElement? root, string? problem)
    {
        _root = root;
        Problem = problem;
    }

    /// <summary>Why the file could not be used (it stays as if absent), or null.</summary>
    public string? Problem { get; }

    /// <summary>The file at <paramref name="path"/>; an absent file reads as empty, with no problem.</summary>
    public static SettingsFile Read(string path)
    {
        if (!File.Exists(path))
            return new SettingsFile(null, null);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return new SettingsFile(document.RootElement.Clone(), null);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return new SettingsFile(null, e.Message);
        }
    }

    /// <summary>The environment's value when it has one, else the file's text member, else "".</summary>
    public string Pick(string? fromEnvironment, string member)
    {
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;
        if (_root is { ValueKind: JsonValueKind.Object } o && o.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.String)
            return v.GetString() ?? "";
        return "";
    }
}
