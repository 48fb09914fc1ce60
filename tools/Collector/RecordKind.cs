namespace MintFloor.Collector;

/// <summary>
/// A kind of data record, as posted to /v2/data/{kind}: its colour on the page and the members
/// that say at a glance what one record of it is about.
/// </summary>
public sealed record RecordKind(int Index, string Name, string Colour, IReadOnlyList<string> Summary)
{
    public static readonly IReadOnlyList<RecordKind> All =
    [
        new(0, "session", "#4e9af1", ["duration"]),
        new(1, "progression", "#f0a04b", ["level", "type"]),
        new(2, "event", "#5cc27a", ["type", "custom_data"]),
        new(3, "monitoring", "#c47fe0", ["type", "log_data"]),
        new(4, "revenue", "#e6d35a", ["type", "rev_data"]),
        new(5, "transaction", "#e46b6b", ["type", "amount"]),
    ];

    public static RecordKind? Find(string? name) => All.FirstOrDefault(k => k.Name == name);

    public static string Names => string.Join(", ", All.Select(k => k.Name));
}
