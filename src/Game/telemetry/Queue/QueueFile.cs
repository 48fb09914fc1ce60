using System.Runtime.InteropServices;
using System.Text.Json;
using Platform.Logging;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>Reads the saved queue so that a damaged file costs as little of the backlog as possible.</summary>
internal static class QueueFile
{
    public const string CorruptSuffix = ".corrupt";

    /// <summary>
    /// The saved requests; null when there is no file or it cannot be read at all, in which case it is
    /// kept under the same name plus ".corrupt", since the next save overwrites the file: a damaged
    /// file as a copy, an entry that may not be read (a pipe, a device, an oversized file) by renaming.
    /// </summary>
    public static List<TolvaRequest>? Read(string fileName)
    {
        if (Utilities.ReadExistingFile(fileName) is not { } content)
            return null;
        // A long backlog is read in its saved shape at a fraction of the general deserialiser's
        // cost; whatever that reader declines is for the general one, with its reports and salvage.
        if (content.Bytes is { } saved && QueueJsonReader.TryRead(saved, out var queue))
            return queue;
        if (Utilities.TryJsonConvert<QueueData>(fileName, content, out var record))
            return record.queue?.Where(r => r is not null).ToList() ?? [];
        if (content.IsMissing)
            return null;
        if (content.Bytes is { } bytes && ReadEntryByEntry(bytes) is { } salvaged)
            return salvaged;
        var kept = content.Bytes is { } damaged
            ? Utilities.SaveToFile(fileName + CorruptSuffix, damaged)
            : content.IsRefused && Utilities.MoveFile(fileName, fileName + CorruptSuffix);
        if (kept)
            Debug.LogWarning($"(Tolva) the saved queue cannot be read; it is kept as {fileName}{CorruptSuffix}");
        return null;
    }

    // One bad entry fails the whole record, yet the others are still good requests.
    private static List<TolvaRequest>? ReadEntryByEntry(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("queue", out var queue)
                || queue.ValueKind != JsonValueKind.Array)
                return null;
            var kept = new List<TolvaRequest>();
            foreach (var entry in queue.EnumerateArray())
            {
                // The entry's own bytes, not its text: an entry that is not UTF-8 is then one more bad entry.
                if (TolvaJson.TryDeserialize<TolvaRequest>(JsonMarshal.GetRawUtf8Value(entry).ToArray(), out var request, out _))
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
