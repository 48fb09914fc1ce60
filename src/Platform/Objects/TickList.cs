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
    // as (index, +1 or -1, who): a walk looks for its place again only when notes came in during a
    // hook, so a plain walk does no bookkeeping for each behaviour it calls, and a hook that threw
    // is followed through them to name it.
    private readonly List<(int At, int By, Behaviour Who)> _shifts = new();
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
            _shifts.Add((i, 1, b));
    }

    public void Remove(Behaviour b)
    {
        var i = Search(b.Sequence);
        if (i < 0)
            return;
        _items.RemoveAt(i);
        if (_walks > 0)
            _shifts.Add((i, -1, b));
    }

    /// <summary>
    /// Calls <typeparamref name="THook"/> on every member, in order. A hook that throws is reported
    /// through <paramref name="report"/> and the walk goes on with the next behaviour.
    /// </summary>
    public void Walk<THook>(Action<Component, Exception> report) where THook : struct, IFrameHook
    {
        _walks++;
        var place = new WalkPlace { Seen = _shifts.Count };
        while (place.At < _items.Count)
        {
            try
            {
                Run<THook>(ref place);
            }
            catch (Exception e)
            {
                var thrower = Thrower(place);
                report(thrower, e);
                // Found after the report, which may itself change the list.
                place.Seen = _shifts.Count;
                place.At = After(thrower.Sequence);
            }
        }
        if (--_walks == 0)
            _shifts.Clear();
    }

    /// <summary>
    /// The walk's loop, apart from its guarded region: locals that a handler may read live in memory
    /// and are reloaded at every use, which cost a tenth of a busy frame when the loop sat inside it.
    /// The place is written out before each call instead, for the handler to pick up. When a hook
    /// changed the list, the walk goes on after the behaviour it called, found by its creation
    /// number: one made later is ahead and still called, one made earlier waits, and the caller
    /// itself, had it left and come back, is not called twice.
    /// </summary>
    private void Run<THook>(ref WalkPlace place) where THook : struct, IFrameHook
    {
        var items = _items;
        var seen = place.Seen;
        for (var i = place.At; i < items.Count; i++)
        {
            var b = items[i];
            place.At = i;
            THook.Run(b);
            if (_shifts.Count != seen)
            {
                seen = _shifts.Count;
                place.Seen = seen;
                i = After(b.Sequence) - 1;
            }
        }
        place.At = items.Count;
    }

    /// <summary>
    /// The behaviour whose hook threw: the one at the walk's place when it was called, followed
    /// through the joins and leaves its hook made before throwing (it may have left the list itself).
    /// </summary>
    private Behaviour Thrower(in WalkPlace place)
    {
        var at = place.At;
        for (var k = place.Seen; k < _shifts.Count; k++)
        {
            var (shiftAt, by, who) = _shifts[k];
            if (by < 0 && shiftAt == at)
                return who;
            if (shiftAt <= at)
                at += by;
        }
        return _items[at];
    }

    /// <summary>The index of the first member made after the behaviour made as number <paramref name="sequence"/>.</summary>
    private int After(long sequence)
    {
        var i = Search(sequence);
        return i >= 0 ? i + 1 : ~i;
    }

    /// <summary>Where a walk is: the index of the behaviour being called, and how many notes it has applied.</summary>
    private struct WalkPlace
    {
        public int At;
        public int Seen;
    }

    // The index of the behaviour made as number sequence, or the complement of where it would go.
    private int Search(long sequence) => CollectionsMarshal.AsSpan(_items).BinarySearch(new MadeAs(sequence));

    private readonly struct MadeAs(long sequence) : IComparable<Behaviour>
    {
        public int CompareTo(Behaviour? other) => sequence.CompareTo(other!.Sequence);
    }
}
