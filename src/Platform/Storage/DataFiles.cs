using System.Text;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// Named text files in the data folder, written through the durable writer. A name is one plain
/// file name: separators, "..", rooted paths and characters no file name may hold are refused
/// with a log line, so no caller can reach outside the folder.
/// </summary>
public sealed class DataFiles
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly char[] Forbidden = [.. Path.GetInvalidFileNameChars().Concat(['/', '\\', ':']).Distinct()];

    private readonly DurableFileWriter _writer;
    private readonly Logger _log;

    internal DataFiles(string folder, DurableFileWriter writer, Logger log)
    {
        Folder = folder;
        _writer = writer;
        _log = log;
    }

    public string Folder { get; }

    public bool Exists(string name) => TryResolve(name, "check", out var path) && File.Exists(path);

    /// <summary>The whole file as text, or null (with a log line) when it is missing or unreadable.</summary>
    public string? Read(string name)
    {
        if (!TryResolve(name, "read", out var path))
            return null;
        try
        {
            return File.ReadAllText(path, Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogType.Warning, $"Cannot read data file '{name}': {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file with <paramref name="text"/>; false (with a log line) when that failed.</summary>
    public bool Write(string name, string text) => Write(name, Utf8.GetBytes(text));

    /// <summary>
    /// Replaces the file with <paramref name="utf8"/>, for callers that made the bytes themselves;
    /// false (with a log line) when that failed. Safe from any thread, one writer per file at a time.
    /// </summary>
    public bool Write(string name, ReadOnlySpan<byte> utf8)
    {
        if (!TryResolve(name, "write", out var path))
            return false;
        if (_writer.TryWrite(path, utf8, keepBackup: false, out var error))
            return true;
        _log.Write(LogType.Error, $"Cannot write data file '{name}': {error}");
        return false;
    }

    /// <summary>Removes the file; true when it is gone afterwards (including when it never existed).</summary>
    public bool Delete(string name)
    {
        if (!TryResolve(name, "delete", out var path))
            return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogType.Error, $"Cannot delete data file '{name}': {e.Message}");
            return false;
        }
    }

    /// <summary>Why <paramref name="name"/> is not a plain file name, or null when it is one.</summary>
    public static string? ProblemWithName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "the name is empty";
        if (name.Contains(".."))
            return "the name holds \"..\"";
        if (Path.IsPathRooted(name))
            return "the name is a rooted path";
        if (name.IndexOfAny(Forbidden) >= 0)
            return "the name holds a path separator or a character file names may not hold";
        return null;
    }

    private bool TryResolve(string name, string action, out string path)
    {
        if (ProblemWithName(name) is string problem)
        {
            _log.Write(LogType.Error, $"Refused to {action} data file '{name}': {problem}; data files are plain names inside the data folder.");
            path = "";
            return false;
        }
        path = Path.Combine(Folder, name);
        return true;
    }
}
