using System.Text;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// Named text files in the data folder, written through the durable writer and read through the
/// bounded reader. A name is one plain file name: separators, "..", rooted paths and characters no
/// file name may hold are refused with a log line, so no caller can reach outside the folder.
/// </summary>
public sealed class DataFiles
{
    /// <summary>The largest data file that is read; the biggest, a long offline backlog of records, stays far below it.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];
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

    /// <summary>
    /// The whole file as UTF-8 text without a leading byte order mark, or null (with a log line) when it
    /// is missing, unreadable, no regular file, too large or not UTF-8.
    /// </summary>
    public string? Read(string name)
    {
        if (!TryResolve(name, "read", out var path))
            return null;
        var read = BoundedFileReader.Read(path, MaxFileBytes).RequireUtf8();
        if (read.Bytes is not { } bytes)
        {
            _log.Write(LogType.Warning, $"Cannot read data file '{name}': {read.Problem ?? "it does not exist"}.");
            return null;
        }
        ReadOnlySpan<byte> text = bytes;
        return Utf8.GetString(text.StartsWith(ByteOrderMark) ? text[ByteOrderMark.Length..] : text);
    }

    /// <summary>The whole file's bytes, or why there are none. Only a refused name is logged here: the caller reports the rest as its kind of file needs.</summary>
    public FileRead ReadBytes(string name) => TryResolve(name, "read", out var path)
        ? BoundedFileReader.Read(path, MaxFileBytes)
        : FileRead.Failed(FileReadStatus.Unreadable, "the name is refused");

    /// <summary>Replaces the file with <paramref name="text"/>; false (with a log line) when that failed.</summary>
    public bool Write(string name, string text) => Write(name, Utf8.GetBytes(text));

    /// <summary>Replaces the file with <paramref name="bytes"/> as they are; false (with a log line) when that failed. Safe from any thread, one writer per file at a time.</summary>
    public bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (!TryResolve(name, "write", out var path))
            return false;
        if (_writer.TryWrite(path, bytes, keepBackup: false, out var error))
            return true;
        _log.Write(LogType.Error, $"Cannot write data file '{name}': {error}");
        return false;
    }

    /// <summary>
    /// Renames <paramref name="name"/> to <paramref name="newName"/>, replacing what is there. Nothing is
    /// opened, so this is how an entry that must not be read (a pipe, a link to a device) is put aside.
    /// </summary>
    public bool Move(string name, string newName)
    {
        if (!TryResolve(name, "move", out var path) || !TryResolve(newName, "move to", out var newPath))
            return false;
        try
        {
            File.Move(path, newPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogType.Error, $"Cannot move data file '{name}' to '{newName}': {e.Message}");
            return false;
        }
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
