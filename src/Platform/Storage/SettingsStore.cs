using System.Text.Json;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// The world's stored settings: typed values in memory, written to settings.json in the data
/// folder when dirty (at most once a frame, by the host) through the durable writer. The file
/// being replaced is kept as the backup; a damaged file is set aside as ".corrupt" (".corrupt.1", ...
/// when that is taken) and the backup (or nothing) is loaded in its place, so a damaged file is
/// never overwritten by an empty store.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    public const string CorruptSuffix = ".corrupt";

    /// <summary>The largest settings file that is read; anything bigger is treated as damaged.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Where <see cref="DeleteAllKeepingCopy"/> keeps the values it cleared.</summary>
    public const string ClearedCopySuffix = ".before-clear.bak";

    /// <summary>The longest wait, in frames, between two tries of a write that keeps failing.</summary>
    public const int MaxRetryGapFrames = 120;

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly DurableFileWriter _writer;
    private readonly Logger _log;
    private bool _saveRefused;
    private bool _refusalReported;
    private int _failedWrites;
    private int _framesUntilRetry;

    internal SettingsStore(string dataFolder, DurableFileWriter writer, Logger log)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _writer = writer;
        _log = log;
        Load();
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + DurableFileWriter.BackupSuffix;

    /// <summary>True when a change is waiting to be written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Good writes of the file since the store opened.</summary>
    public int Writes { get; private set; }

    /// <summary>
    /// Bytes the writes of the file have allocated on the calling thread since the store opened: a whole
    /// store is serialised each time, so frame budgets can tell that share from the rest of a frame.
    /// </summary>
    public long WriteAllocatedBytes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string? value) => Set(key, StoredValue.Of(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes pending changes now.</summary>
    public void Save() => FlushIfDirty();

    public string ClearedCopyPath => FilePath + ClearedCopySuffix;

    /// <summary>
    /// Deletes every value and writes the empty store at once. The values as they stood are first
    /// written out and copied to <see cref="ClearedCopyPath"/>, which later writes leave alone (the
    /// ordinary backup rolls over with the next write), so a clear can be undone by putting that
    /// copy back as the settings file while the game is not running. Returns the copy's path, or
    /// null when no copy could be made (the reason is logged; the values are cleared all the same).
    /// </summary>
    public string? DeleteAllKeepingCopy()
    {
        FlushIfDirty();
        string? copy = null;
        try
        {
            if (File.Exists(FilePath) && !IsDirty)
            {
                File.Copy(FilePath, ClearedCopyPath, overwrite: true);
                copy = ClearedCopyPath;
            }
            else
            {
                _log.Write(LogType.Warning, $"Stored settings are cleared without a copy: '{FilePath}' {(IsDirty ? "could not be written first" : "does not exist")}.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogType.Warning, $"Stored settings are cleared without a copy: '{ClearedCopyPath}' could not be written ({e.Message}).");
        }
        _values.Clear();
        IsDirty = true;
        FlushIfDirty();
        return copy;
    }

    /// <summary>
    /// Writes the store when it changed since the last good write, whatever the back-off says:
    /// the call for quitting, focus loss and explicit saves. A failed write keeps the store dirty.
    /// </summary>
    public void FlushIfDirty()
    {
        if (IsDirty)
            Write();
    }

    /// <summary>
    /// The once-a-frame write. After failed writes it waits a growing number of frames (up to
    /// <see cref="MaxRetryGapFrames"/>) before trying again, so a disk that keeps failing is not hit every frame.
    /// </summary>
    public void FlushAtFrameEnd()
    {
        if (!IsDirty)
            return;
        if (_framesUntilRetry > 0)
        {
            _framesUntilRetry--;
            return;
        }
        Write();
    }

    private void Write()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            WriteFile();
        }
        finally
        {
            WriteAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private void WriteFile()
    {
        if (_saveRefused)
        {
            if (!_refusalReported)
                _log.Write(LogType.Error, $"Stored settings are not written: the damaged '{FilePath}' could not be set aside.");
            _refusalReported = true;
            return;
        }
        var file = new SettingsFile { Entries = new Dictionary<string, SettingsFileEntry>(_values.Count, StringComparer.Ordinal) };
        foreach (var (key, value) in _values)
            file.Entries[key] = SettingsFileEntry.From(value);
        var bytes = JsonSerializer.SerializeToUtf8Bytes(file, SettingsJsonContext.Default.SettingsFile);
        if (_writer.TryWrite(FilePath, bytes, keepBackup: true, out var error))
        {
            IsDirty = false;
            Writes++;
            if (_failedWrites > 0)
                _log.Write(LogType.Log, $"Stored settings written to '{FilePath}' after {_failedWrites} failed tries.");
            _failedWrites = 0;
            _framesUntilRetry = 0;
            return;
        }
        _failedWrites++;
        _framesUntilRetry = Math.Min(1 << Math.Min(_failedWrites - 1, 16), MaxRetryGapFrames);
        // One line per run of failures, and one when it ends, so a failing disk does not flood the log.
        if (_failedWrites == 1)
            _log.Write(LogType.Error, $"Cannot write the stored settings to '{FilePath}': {error} The values stay in memory and the write is tried again.");
    }

    private void Set(string key, StoredValue value)
    {
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        IsDirty = true;
    }

    private void Load()
    {
        var main = TryRead(FilePath);
        if (main.Values is not null)
        {
            Adopt(main.Values);
            return;
        }
        var backup = TryRead(BackupPath);
        if (main.Problem is null && backup.Problem is null && backup.Values is null)
            return;
        var what = main.Problem is null ? "is missing" : $"is damaged ({main.Problem})";
        if (main.Problem is not null)
            what += SetAside();
        var fallback = backup.Values is not null
            ? $"the last good copy '{BackupPath}' is used instead"
            : $"no good copy is left, so the defaults are used{(backup.Problem is null ? "" : $" (the backup is damaged too: {backup.Problem})")}";
        _log.Write(LogType.Warning, $"Stored settings file '{FilePath}' {what}; {fallback}.");
        if (backup.Values is null)
            return;
        Adopt(backup.Values);
        IsDirty = true; // puts the main file back from the good copy
    }

    /// <summary>
    /// Moves the damaged main file out of the way so that no later write replaces it. A rename, never
    /// a copy: what is there may be a pipe or a link to a device, which must not be opened.
    /// </summary>
    private string SetAside()
    {
        try
        {
            var aside = FreeAsideName();
            if (Directory.Exists(FilePath))
                Directory.Move(FilePath, aside);
            else
                File.Move(FilePath, aside, false);
            return $" and was kept as '{aside}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveRefused = true;
            return $" and could not be kept aside ({e.Message}), so nothing is written over it";
        }
    }

    /// <summary>".corrupt", then ".corrupt.1", ".corrupt.2", ...: every damaged file is kept, the first under the plain name.</summary>
    private string FreeAsideName()
    {
        var aside = FilePath + CorruptSuffix;
        for (var n = 1; Path.Exists(aside); n++)
            aside = $"{FilePath}{CorruptSuffix}.{n}";
        return aside;
    }

    private void Adopt(Dictionary<string, StoredValue> values)
    {
        foreach (var (key, value) in values)
            _values[key] = value;
    }

    /// <summary>The values of a settings file; no values and no problem when the file does not exist.</summary>
    private static (Dictionary<string, StoredValue>? Values, string? Problem) TryRead(string path)
    {
        var read = BoundedFileReader.Read(path, MaxFileBytes).RequireUtf8();
        if (read.Bytes is not { } bytes)
            return (null, read.Problem);
        try
        {
            var file = JsonSerializer.Deserialize(bytes, SettingsJsonContext.Default.SettingsFile);
            if (file?.Entries is null)
                return (null, "no entries");
            if (file.Format != SettingsFile.CurrentFormat)
                return (null, $"unknown format {file.Format}");
            var values = new Dictionary<string, StoredValue>(file.Entries.Count, StringComparer.Ordinal);
            foreach (var (key, entry) in file.Entries)
            {
                if (entry?.ToValue() is not StoredValue value)
                    return (null, $"entry '{key}' has no single typed value");
                values[key] = value;
            }
            return (values, null);
        }
        catch (JsonException e)
        {
            return (null, e.Message);
        }
    }
}
