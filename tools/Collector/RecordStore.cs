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
            if (_file is not null)
                File.AppendAllText(_file, record.ToJsonLine() + "\n");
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
