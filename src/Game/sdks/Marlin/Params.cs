namespace MarlinSDK;

/// <summary>An ordered set of event parameters.</summary>
public sealed class Params
{
    private readonly List<KeyValuePair<string, object>> _entries = [];

    private Params()
    {
    }

    public IReadOnlyList<KeyValuePair<string, object>> Entries => _entries;

    public static Params New() => new();

    /// <summary>Adds or replaces <paramref name="key"/>; returns this set so calls chain.</summary>
    public Params Set(string key, object value)
    {
        var at = _entries.FindIndex(e => e.Key == key);
        if (at >= 0)
            _entries[at] = new(key, value);
        else
            _entries.Add(new(key, value));
        return this;
    }
}
