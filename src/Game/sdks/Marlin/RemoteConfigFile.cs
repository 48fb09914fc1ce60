using System.Text.Json;
using Platform.Logging;
using Platform.Storage;

namespace MarlinSDK;

/// <summary>Reads the tester's remote values: one JSON object whose members are texts (numbers and booleans are taken as their text).</summary>
internal static class RemoteConfigFile
{
    public const string DefaultName = "remote-config.json";

    /// <summary>The largest file that is read; a tester's tuning is a few hundred bytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// The values of <paramref name="path"/>; empty when the file is absent, with a warning when it cannot be used.
    /// A path the tester gave (<paramref name="given"/>) that is missing is worth a warning too: they expect it to count.
    /// </summary>
    public static Dictionary<string, string> Read(string path, bool given)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        // UTF-8 is checked up front: the JSON reader would otherwise throw on such a text only when it is taken out.
        var read = BoundedFileReader.Read(path, MaxFileBytes).RequireUtf8();
        if (read.Bytes is not { } bytes)
        {
            if (read.Problem is not null)
                Debug.LogWarning($"Remote config '{path}' cannot be used ({read.Problem}); using the built-in defaults.");
            else if (given)
                Debug.LogWarning($"Remote config '{path}' does not exist; using the built-in defaults.");
            return values;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogWarning($"Remote config '{path}' is not a JSON object; using the built-in defaults.");
                return values;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (AsText(member.Value) is string text)
                    values[member.Name] = text;
                else
                    Debug.LogWarning($"Remote config '{path}': '{member.Name}' is not a text, number or boolean; skipped.");
            }
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"Remote config '{path}' is malformed at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}; using the built-in defaults.");
            values.Clear();
        }
        return values;
    }

    private static string? AsText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };
}
