namespace Platform.Objects;

/// <summary>
/// The behaviours one frame walk calls (those whose <see cref="Behaviour.Ticking"/> holds), in
/// creation order. Behaviours join and leave as they are started, switched or destroyed, so the
/// walk never visits a pooled copy lying switched off. Joining or leaving during a walk keeps the
/// walk's meaning: one placed ahead of the walk is still called this frame, one placed behind it
/// waits for the next, and none is called twice or skipped because the list moved under it.
/// </summary>
internal sealed class TickList
{
    private readonly List<Behaviour> _items = new();
    // The index each running walk is visiting, innermost last: a host stepped from inside a hook walks again.
    private int[] _cursors = new int[2];
    private int _walks;
    // Behaviours alive that could join: the list keeps room for all of them, so that pooled copies
    // switching on never grow it mid-game (a new behaviour allocates anyway when it is made).
    private int _candidates;

    /// <summary>A behaviour with this walk's hook was made.</summary>
    public void Reserve()
    {
        _candidates++;
        _items.EnsureCapacity(_candidates);
    }

    /// <summary>A behaviour with this walk's hook is gone for good.</summary>
    public void Unreserve() => _candidates--;

    public void Add(Behaviour b)
    {
        var i = Search(b.Sequence);
        if (i >= 0)
            return;
        i = ~i;
        _items.Insert(i, b);
        for (var w = 0; w < _walks; w++)
            if (i <= _cursors[w])
                _cursors[w]++;
    }

    public void Remove(Behaviour b)
    {
        var i = Search(b.Sequence);
        if (i < 0)
            return;
        _items.RemoveAt(i);
        for (var w = 0; w < _walks; w++)
            if (i <= _cursors[w])
                _cursors[w]--;
    }

    /// <summary>
    /// Calls <typeparamref name="THook"/> on every member, in order. The walk is one guarded region
    /// rather than one per behaviour: a hook that throws is reported through
    /// <paramref name="report"/> and the walk goes on with the next behaviour.
    /// </summary>
    public void Walk<THook>(Action<Component, Exception> report) where THook : struct, IFrameHook
    {
        if (_walks == _cursors.Length)
            Array.Resize(ref _cursors, _walks * 2);
        // The cursors are read through the field: a walk inside a hook may have grown the array.
        var w = _walks++;
        var items = _items;
        _cursors[w] = 0;
        Behaviour? current = null;
        while (_cursors[w] < items.Count)
        {
            try
            {
                for (; _cursors[w] < items.Count; _cursors[w]++)
                {
                    current = items[_cursors[w]];
                    THook.Run(current);
                }
            }
            catch (Exception e)
            {
                report(current!, e);
                _cursors[w]++;
            }
        }
        _walks--;
    }

    private int Search(long sequence)
    {
        var lo = 0;
        var hi = _items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var at = _items[mid].Sequence;
            if (at == sequence)
                return mid;
            if (at < sequence)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return ~lo;
    }
}
