namespace MintFloor.Collector;

/// <summary>
/// Running counts of the records received, kept apart from the records themselves so they stay
/// whole when the oldest records leave memory. Not thread-safe: the store calls it under its lock.
/// </summary>
public sealed class RecordTally
{
    private readonly long[] _totals = new long[RecordKind.All.Count];
    private readonly Dictionary<long, int[]> _perMinute = [];
    private DateTimeOffset? _lastArrived;

    public void Count(RecordKind kind, DateTimeOffset received)
    {
        _totals[kind.Index]++;
        var minute = MinuteOf(received);
        if (!_perMinute.TryGetValue(minute, out var counts))
        {
            _perMinute[minute] = counts = new int[RecordKind.All.Count];
            // Only the last hour is ever drawn; older minutes go as new ones come.
            foreach (var old in _perMinute.Keys.Where(m => m <= minute - RecordCounts.Minutes).ToList())
                _perMinute.Remove(old);
        }
        counts[kind.Index]++;
        if (_lastArrived is null || received > _lastArrived)
            _lastArrived = received;
    }

    public RecordCounts Take(DateTimeOffset now)
    {
        var last = MinuteOf(now);
        var minutes = new IReadOnlyList<int>[RecordCounts.Minutes];
        for (var i = 0; i < minutes.Length; i++)
            minutes[i] = _perMinute.TryGetValue(last - RecordCounts.Minutes + 1 + i, out var counts) ? [.. counts] : new int[RecordKind.All.Count];
        return new RecordCounts([.. _totals], minutes, DateTimeOffset.FromUnixTimeSeconds(last * 60), _lastArrived);
    }

    private static long MinuteOf(DateTimeOffset time) => time.ToUnixTimeSeconds() / 60;
}
