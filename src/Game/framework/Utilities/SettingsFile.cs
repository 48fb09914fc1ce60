using System.Text.Json;
using Platform.Storage;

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

    /// <summary>The largest such file that is read: it holds a few short texts.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>Why the file could not be used (it stays as if absent), or null.</summary>
    public string? Problem { get; }

    /// <summary>
    /// The file at <paramref name="path"/>; an absent file reads as empty, with no problem. Anything
    /// but a regular file of at most <paramref name="maxBytes"/> of UTF-8 JSON is a problem, never a hang.
    /// </summary>
    public static SettingsFile Read(string path, int maxBytes = MaxBytes)
    {
        var read = BoundedFileReader.Read(path, maxBytes).RequireUtf8();
        if (read.IsMissing)
            return new SettingsFile(null, null);
        if (read.Bytes is not { } bytes)
            return new SettingsFile(null, read.Problem);
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return new SettingsFile(document.RootElement.Clone(), null);
        }
        catch (JsonException e)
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
