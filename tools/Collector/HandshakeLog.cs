namespace MintFloor.Collector;

/// <summary>The handshakes answered: the latest <see cref="Kept"/> in order, and how many of each path and status since the start.</summary>
public sealed class HandshakeLog
{
    public const int Kept = 1000;

    private readonly object _gate = new();
    private readonly Queue<Handshake> _latest = new();
    private readonly SortedDictionary<(string Path, int Status), long> _totals = [];

    public void Add(Handshake handshake)
    {
        lock (_gate)
        {
            if (_latest.Count == Kept)
                _latest.Dequeue();
            _latest.Enqueue(handshake);
            _totals[(handshake.Path, handshake.Status)] = _totals.GetValueOrDefault((handshake.Path, handshake.Status)) + 1;
        }
    }

    /// <summary>The handshakes kept, oldest first.</summary>
    public IReadOnlyList<Handshake> Snapshot()
    {
        lock (_gate)
            return [.. _latest];
    }

    /// <summary>How many handshakes each path and status had since the start.</summary>
    public IReadOnlyList<(string Path, int Status, long Count)> Totals()
    {
        lock (_gate)
            return [.. _totals.Select(t => (t.Key.Path, t.Key.Status, t.Value))];
    }
}
