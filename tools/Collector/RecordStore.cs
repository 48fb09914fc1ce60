using System.Text;

namespace MintFloor.Collector;

/// <summary>
/// The data records received. Every record is appended to a JSON-lines file when one is given,
/// and only a record that reached the file counts as stored; memory keeps the latest
/// <see cref="Kept"/> for the page, so a long run does not grow without end.
/// </summary>
public sealed class RecordStore : IDisposable
{
    public const int Kept = 5000;

    private readonly object _gate = new();
    private readonly Queue<CollectedRecord> _records = new();
    private readonly RecordTally _tally = new();
    private readonly FileStream? _file;
    private readonly int _capacity;

    private RecordStore(FileStream? file, int capacity)
    {
        _file = file;
        _capacity = capacity;
    }

    /// <summary>The records file's full path, or null when records live in memory only.</summary>
    public string? FilePath => _file?.Name;

    public static RecordStore InMemory(int capacity = Kept) => new(null, capacity);

    /// <summary>
    /// A store appending to <paramref name="path"/> (its folder made when missing), or null with
    /// <paramref name="problem"/> saying why the file cannot be written. A relative path is taken
    /// from the current folder.
    /// </summary>
    public static RecordStore? Open(string path, out string problem, int capacity = Kept)
    {
        problem = "";
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var file = new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
            file.Seek(0, SeekOrigin.End);
            return new RecordStore(file, capacity);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"Cannot open the records file '{full}' for appending: {e.Message}";
            return null;
        }
    }

    /// <summary>Keeps the record; false with <paramref name="problem"/> when it could not be written to the file, and then it is not kept at all, so the sender's retry is the only copy.</summary>
    public bool TryAdd(CollectedRecord record, out string problem)
    {
        problem = "";
        var kind = RecordKind.Find(record.Kind) ?? throw new ArgumentException($"'{record.Kind}' is not a record kind", nameof(record));
        lock (_gate)
        {
            if (_file is not null && !TryAppend(record, out problem))
                return false;
            if (_records.Count == _capacity)
                _records.Dequeue();
            _records.Enqueue(record);
            _tally.Count(kind, record.Received);
            return true;
        }
    }

    /// <summary>The records in memory, oldest first.</summary>
    public IReadOnlyList<CollectedRecord> Snapshot()
    {
        lock (_gate)
            return [.. _records];
    }

    /// <summary>The records in memory that match, newest first, at most the filter's limit.</summary>
    public IReadOnlyList<CollectedRecord> Newest(RecordFilter filter) => filter.Select(Snapshot());

    public RecordCounts Counts(DateTimeOffset now)
    {
        lock (_gate)
            return _tally.Take(now);
    }

    public void Dispose() => _file?.Dispose();

    // One write per line straight to the file (no buffer), so a 200 means the line is there; a
    // write that fails half-way is cut back off, so the file holds only whole lines.
    private bool TryAppend(CollectedRecord record, out string problem)
    {
        var file = _file!;
        var start = file.Position;
        try
        {
            file.Write(Encoding.UTF8.GetBytes(record.ToJsonLine() + "\n"));
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Cannot append to '{file.Name}': {e.Message}";
            try
            {
                file.Position = start;
                file.SetLength(start);
            }
            catch (IOException)
            {
                // The cut failed as well; the next line is written over what is left of this one.
            }
            return false;
        }
    }
}
