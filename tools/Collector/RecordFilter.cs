namespace MintFloor.Collector;

/// <summary>
/// Which records a page or a script asks for: one kind or all, the users whose id starts with
/// the given text (the page shows ids shortened), and at most how many, newest first.
/// </summary>
public sealed record RecordFilter(RecordKind? Kind = null, string User = "", int Limit = RecordFilter.DefaultLimit)
{
    public const int DefaultLimit = 200;

    public static readonly RecordFilter Everything = new();

    /// <summary>The filter from the address's kind, user and limit, or null with <paramref name="problem"/> saying what was wrong.</summary>
    public static RecordFilter? Parse(string? kind, string? user, string? limit, out string problem)
    {
        problem = "";
        var found = RecordKind.Find(kind);
        if (!string.IsNullOrEmpty(kind) && found is null)
        {
            problem = $"unknown kind '{kind}'; the kinds are {RecordKind.Names}";
            return null;
        }
        var count = DefaultLimit;
        if (!string.IsNullOrEmpty(limit) && (!int.TryParse(limit, out count) || count is < 1 or > RecordStore.Kept))
        {
            problem = $"limit '{limit}' is not a whole number from 1 to {RecordStore.Kept}";
            return null;
        }
        return new RecordFilter(found, user?.Trim() ?? "", count);
    }

    /// <summary>The matching records of <paramref name="oldestFirst"/>, newest first, at most the limit.</summary>
    public IReadOnlyList<CollectedRecord> Select(IReadOnlyList<CollectedRecord> oldestFirst)
    {
        var found = new List<CollectedRecord>();
        for (var i = oldestFirst.Count - 1; i >= 0 && found.Count < Limit; i--)
        {
            if (Matches(oldestFirst[i]))
                found.Add(oldestFirst[i]);
        }
        return found;
    }

    public bool Matches(CollectedRecord record) =>
        (Kind is null || record.Kind == Kind.Name) && record.UserId.StartsWith(User, StringComparison.OrdinalIgnoreCase);

    /// <summary>The address of the page with this filter's kind and user, for links and the form.</summary>
    public string Address(RecordKind? kind, string user)
    {
        var parts = new List<string>();
        if (kind is not null)
            parts.Add("kind=" + Uri.EscapeDataString(kind.Name));
        if (user.Length > 0)
            parts.Add("user=" + Uri.EscapeDataString(user));
        if (Limit != DefaultLimit)
            parts.Add("limit=" + Limit);
        return parts.Count == 0 ? "/" : "/?" + string.Join("&", parts);
    }
}
