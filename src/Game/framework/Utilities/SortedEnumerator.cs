using System.Collections;

/// <summary>
/// Routines kept in the order they should run: each is added with an order number, and a number
/// already taken moves the newcomer to the next free one above it.
/// </summary>
public sealed class SortedEnumerator
{
    private SortedDictionary<int, Func<IEnumerator>>? _routines;

    /// <summary>No routine was added since the list was made or dropped.</summary>
    public bool IsNull => _routines is null;

    public void AddListener(Func<IEnumerator> action, int order)
    {
        _routines ??= new SortedDictionary<int, Func<IEnumerator>>();
        while (_routines.ContainsKey(order))
            order = checked(order + 1);
        _routines.Add(order, action);
    }

    /// <summary>The routines, lowest order first.</summary>
    public List<Func<IEnumerator>> GetInvocationList() => _routines is null ? [] : [.. _routines.Values];

    public void SetNull() => _routines = null;
}
