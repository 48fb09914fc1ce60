using System.Text.Json;
using Platform.Logging;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>Reads the saved queue so that a damaged file costs as little of the backlog as possible.</summary>
internal static class QueueFile
{
    public const string CorruptSuffix = ".corrupt";

    /// <summary>
    /// The saved requests; null when there is no file or it cannot be read at all, in which case a
    /// copy is kept under the same name plus ".corrupt", since the next save overwrites the file.
    /// </summary>
    public static List<TolvaRequest>? Read(string fileName)
    {
        if (!Utilities.IsFileExists(fileName))
            return null;
        if (Utilities.TryJsonConvertByFileName<QueueData>(fileName, out var saved))
            return saved.queue?.Where(r => r is not null).ToList() ?? [];
        if (ReadEntryByEntry(fileName) is { } salvaged)
            return salvaged;
        if (Utilities.CopyFile(fileName, fileName + CorruptSuffix))
            Debug.LogWarning($"(Tolva) the saved queue cannot be read; it is kept as {fileName}{CorruptSuffix}");
        return null;
    }

    // One bad entry fails the whole record, yet the others are still good requests.
    private static List<TolvaRequest>? ReadEntryByEntry(string fileName)
    {
        if (Utilities.ReadFromFile(fileName) is not { } text)
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("queue", out var queue)
                || queue.ValueKind != JsonValueKind.Array)
                return null;
            var kept = new List<TolvaRequest>();
            foreach (var entry in queue.EnumerateArray())
            {
                if (TolvaJson.TryDeserialize<TolvaRequest>(entry.GetRawText(), out var request, out _))
                    kept.Add(request);
            }
            Debug.LogWarning($"(Tolva) skipped {queue.GetArrayLength() - kept.Count} unreadable requests of the saved queue, kept {kept.Count}");
            return kept;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
