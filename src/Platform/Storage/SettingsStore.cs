using System.Text.Json;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// The world's stored settings: typed values in memory, written to settings.json in the data
/// folder when dirty. The once-a-frame write only serialises the values into a reused buffer and
/// hands it to a writer thread, which puts it on disk through the durable writer; the explicit
/// writes (saves, focus loss, quitting) wait for that thread and write on the caller's, so the file
/// is the last state when they return. The file being replaced is kept as the backup; a damaged
/// file is set aside as ".corrupt" (".corrupt.1", ... when that is taken) and the backup (or
/// nothing) is loaded in its place, so a damaged file is never overwritten by an empty store.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.json";
    public const string CorruptSuffix = ".corrupt";

    /// <summary>The largest settings file that is read; anything bigger is treated as damaged.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Where <see cref="DeleteAllKeepingCopy"/> keeps the values it cleared.</summary>
    public const string ClearedCopySuffix = ".before-clear.bak";

    /// <summary>The longest wait, in frames, between two tries of a write that keeps failing.</summary>
    public const int MaxRetryGapFrames = 120;

    /// <summary>Marks the last hand-over as failed, so the values are handed over again once the back-off ends.</summary>
    private const long NothingHandedOver = -1;

    // Revisions come from one counter for every store, so two stores never show the same one.
    private static long _lastRevision;

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly SettingsJsonWriter _json = new();
    private readonly BackgroundFileWriter _disk;
    private readonly Logger _log;
    private long _version;
    private long _handedVersion;
    private long _writtenVersion;
    private bool _saveRefused;
    private bool _refusalReported;
    private bool _disposed;
    private int _failedWrites;
    private int _framesUntilRetry;

    internal SettingsStore(string dataFolder, DurableFileWriter writer, Logger log)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _disk = new BackgroundFileWriter(FilePath, writer, "Stored settings writer");
        _log = log;
        Load();
        Revision = Interlocked.Increment(ref _lastRevision);
    }

    /// <summary>
    /// Changes with every change of a value, and differs between any two stores: a caller that read
    /// a value and noted the revision may keep the value while the revision stays the same.
    /// </summary>
    public long Revision { get; private set; }

    public string FilePath { get; }

    public string BackupPath => FilePath + DurableFileWriter.BackupSuffix;

    /// <summary>True while a change is not known to be on disk (a write handed to the writer thread counts once a frame has seen it end).</summary>
    public bool IsDirty => _version != _writtenVersion;

    /// <summary>Good writes of the file since the store opened, counted as the store learns of them.</summary>
    public int Writes { get; private set; }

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
            Changed();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        Changed();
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
        Changed();
        FlushIfDirty();
        return copy;
    }

    /// <summary>
    /// Writes the store on this thread when it changed since the last good write, whatever the back-off
    /// says, after the write under way on the writer thread: the call for quitting, focus loss and
    /// explicit saves. When it returns the file holds the last state, or the write failed (logged) and the
    /// store stays dirty.
    /// </summary>
    public void FlushIfDirty()
    {
        TakeOutcomes();
        if (!IsDirty || Refused())
            return;
        FillSpare();
        _disk.WriteSpareNow();
        _handedVersion = _version;
        TakeOutcomes();
    }

    /// <summary>
    /// The once-a-frame write: serialises the store into a reused buffer for the writer thread, without
    /// allocating or touching the disk, and reports how earlier writes ended. After failed writes it waits a
    /// growing number of frames (up to <see cref="MaxRetryGapFrames"/>) before trying again, so a disk that
    /// keeps failing is not hit every frame.
    /// </summary>
    public void FlushAtFrameEnd()
    {
        TakeOutcomes();
        if (_version == _handedVersion || !IsDirty || Refused())
            return;
        if (_framesUntilRetry > 0)
        {
            _framesUntilRetry--;
            return;
        }
        if (_disposed)
        {
            FlushIfDirty(); // the writer thread has ended; nothing set after a quit is lost
            return;
        }
        FillSpare();
        _disk.HandOver();
        _handedVersion = _version;
    }

    /// <summary>
    /// Waits until what the frames handed to the writer thread is on disk (or its write failed) and reports
    /// how that ended; changes since the last frame are left for the next one. For callers that read the
    /// file itself, such as tests and tools.
    /// </summary>
    public void CompletePendingWrite()
    {
        _disk.CompleteHandedOver();
        TakeOutcomes();
    }

    /// <summary>Writes what is pending and ends the writer thread.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        FlushIfDirty();
        _disposed = true;
        _disk.Dispose();
    }

    private void FillSpare()
    {
        var spare = _disk.Spare;
        _json.Write(_values, spare.Bytes);
        spare.Version = _version;
    }

    /// <summary>True, with one error line the first time, when the damaged file could not be set aside, so nothing may be written over it.</summary>
    private bool Refused()
    {
        if (!_saveRefused)
            return false;
        if (!_refusalReported)
            _log.Write(LogType.Error, $"Stored settings are not written: the damaged '{FilePath}' could not be set aside.");
        _refusalReported = true;
        return true;
    }

    private void TakeOutcomes()
    {
        while (_disk.TryTakeOutcome(out var outcome))
        {
            if (outcome.Error is null)
                Succeeded(outcome.Version);
            else
                Failed(outcome);
        }
    }

    private void Succeeded(long version)
    {
        _writtenVersion = Math.Max(_writtenVersion, version);
        Writes++;
        if (_failedWrites > 0)
            _log.Write(LogType.Log, $"Stored settings written to '{FilePath}' after {_failedWrites} failed tries.");
        _failedWrites = 0;
        _framesUntilRetry = 0;
    }

    private void Failed(WriteOutcome outcome)
    {
        _failedWrites++;
        _framesUntilRetry = Math.Min(1 << Math.Min(_failedWrites - 1, 16), MaxRetryGapFrames);
        if (outcome.Version == _handedVersion)
            _handedVersion = NothingHandedOver;
        // One line per run of failures, and one when it ends, so a failing disk does not flood the log.
        if (_failedWrites == 1)
            _log.Write(LogType.Error, $"Cannot write the stored settings to '{FilePath}': {outcome.Error} The values stay in memory and the write is tried again.");
    }

    private void Set(string key, StoredValue value)
    {
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        Changed();
    }

    private void Changed()
    {
        _version++;
        Revision = Interlocked.Increment(ref _lastRevision);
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
        _version++; // puts the main file back from the good copy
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
