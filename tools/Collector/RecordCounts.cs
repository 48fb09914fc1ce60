namespace MintFloor.Collector;

/// <summary>
/// What the page sums up, taken at one moment: records per kind since the service started,
/// records per kind in each of the last <see cref="Minutes"/> minutes (the last one is the
/// current minute), and when the latest record arrived.
/// </summary>
public sealed record RecordCounts(IReadOnlyList<long> Totals, IReadOnlyList<IReadOnlyList<int>> PerMinute, DateTimeOffset LastMinute, DateTimeOffset? LastArrived)
{
    public const int Minutes = 60;

    public long Total => Totals.Sum();
}
