using System.Text;
using System.Text.Json;
using Platform.Hosting;
using Platform.Logging;
using Platform.Storage;

namespace MarlinSDK;

/// <summary>
/// Where the client's events go: the log, and one JSON object a line in the data folder, appended
/// only while that file is missing or a regular file (a pipe or a device in its place would block
/// the game or swallow the lines).
/// </summary>
internal static class MarlinEventLog
{
    public const string FileName = "events.jsonl";

    private static State Run => RunState<State>.Current;

    public static void Open(string path) => Run._path = path;

    public static void Write(string kind, string name, int level, Params? parameters)
    {
        Debug.Log($"Marlin {kind} '{name}' level {level}{Describe(parameters)}");
        var path = Run._path;
        if (path is null)
            return;
        var appended = RegularFileAppender.Append(path, Encoding.UTF8.GetBytes(ToJson(kind, name, level, parameters) + "\n"));
        if (appended.Status == FileAppendStatus.NotRegularFile)
        {
            // Said once: the rest of the run's events go to the log only, and the entry is left as it is.
            Debug.LogWarning($"Marlin does not write its events to '{path}' ({appended.Problem}); they go to the log only.");
            Run._path = null;
        }
        else if (!appended.IsAppended)
        {
            Debug.LogWarning($"Marlin could not append to '{path}': {appended.Problem}");
        }
    }

    internal static string ToJson(string kind, string name, int level, Params? parameters)
    {
        using var buffer = new MemoryStream();
        // This inner block must close before the buffer is read below: disposing the writer
        // flushes its pending bytes, without which the text could be cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("time", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteNumber("level", level);
            // A null set leaves "params" out; an empty one writes an empty object.
            if (parameters is not null)
            {
                json.WriteStartObject("params");
                foreach (var (key, value) in parameters.Entries)
                    WriteValue(json, key, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // JSON has no NaN or infinities: those fall through to their invariant text ("NaN", "Infinity").
    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
            case bool b: json.WriteBoolean(key, b); break;
            // Other types, such as decimal, also land here and become quoted text.
            default: json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    /// <summary>
    /// Values follow the current culture here, so 0.5 may read "0,5" in the log while the file
    /// keeps the invariant form.
    /// </summary>
    private static string Describe(Params? parameters) =>
        parameters is null ? "" : " " + string.Join(", ", parameters.Entries.Select(e => $"{e.Key}={e.Value}"));

    // Until the client has started in this run, and once its file turned out to be no regular file, events only reach the log.
    private sealed class State
    {
        public string? _path;
    }
}
