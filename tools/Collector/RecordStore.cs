namespace MintFloor.Collector;

/// <summary>Every data record received, in arrival order; appended to a JSON-lines file when one is given.</summary>
public sealed class RecordStore
{
    private readonly object _gate = new();
    private readonly List<CollectedRecord> _records = [];
    private readonly string? _file;

    public RecordStore(string? file)
    {
        _file = file;
    }

    public void Add(CollectedRecord record)
    {
        lock (_gate)
        {
            _records.Add(record);
            if (_file is null)
                return;
            try
            {
                File.AppendAllText(_file, record.ToJsonLine() + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The record stays on the page; only the file copy is missing.
                Console.Error.WriteLine($"Cannot append to '{_file}': {e.Message}");
            }
        }
    }

    public IReadOnlyList<CollectedRecord> Snapshot()
    {
        lock (_gate)
            return [.. _records];
    }

    public IReadOnlyList<CollectedRecord> Latest(int count)
    {
        lock (_gate)
            return _records.Skip(Math.Max(0, _records.Count - count)).Reverse().ToList();
    }
}
