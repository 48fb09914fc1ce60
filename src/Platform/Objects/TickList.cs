using System.Runtime.InteropServices;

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
    // While walks run (a host stepped from inside a hook walks again), each join or leave is noted
    // as (index, +1 or -1): a walk moves its own place by the notes that came in during a hook, so
    // a plain walk does no bookkeeping for each behaviour it calls.
    private readonly List<(int At, int By)> _shifts = new();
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
        if (_walks > 0)
            _shifts.Add((i, 1));
    }

    public void Remove(Behaviour b)
    {
        var i = Search(b.Sequence);
        if (i < 0)
            return;
        _items.RemoveAt(i);
        if (_walks > 0)
            _shifts.Add((i, -1));
    }

    /// <summary>
    /// Calls <typeparamref name="THook"/> on every member, in order. The walk is one guarded region
    /// rather than one per behaviour: a hook that throws is reported through
    /// <paramref name="report"/> and the walk goes on with the next behaviour.
    /// </summary>
    public void Walk<THook>(Action<Component, Exception> report) where THook : struct, IFrameHook
    {
        _walks++;
        var items = _items;
        var seen = _shifts.Count;
        var i = 0;
        Behaviour? current = null;
        while (i < items.Count)
        {
            try
            {
                for (; i < items.Count; i++)
                {
                    current = items[i];
                    THook.Run(current);
                    if (_shifts.Count != seen)
                        i = Shifted(i, ref seen);
                }
            }
            catch (Exception e)
            {
                report(current!, e);
                if (_shifts.Count != seen)
                    i = Shifted(i, ref seen);
                i++;
            }
        }
        if (--_walks == 0)
            _shifts.Clear();
    }

    /// <summary>The walk's place <paramref name="i"/> after the joins and leaves noted since <paramref name="seen"/>.</summary>
    private int Shifted(int i, ref int seen)
    {
        for (; seen < _shifts.Count; seen++)
        {
            var (at, by) = _shifts[seen];
            if (at <= i)
                i += by;
        }
        return i;
    }

    // The index of the behaviour made as number sequence, or the complement of where it would go.
    private int Search(long sequence) => CollectionsMarshal.AsSpan(_items).BinarySearch(new MadeAs(sequence));

    private readonly struct MadeAs(long sequence) : IComparable<Behaviour>
    {
        public int CompareTo(Behaviour? other) => sequence.CompareTo(other!.Sequence);
    }
}
