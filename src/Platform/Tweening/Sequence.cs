using Platform.Logging;

namespace Platform.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Its children are driven by it alone; it can
/// loop, ease and nest like any tween. Build it before it starts: once it plays, it takes no more entries.
/// Callbacks run when the play head passes them going forwards. Incremental loops of a sequence play as restarts.
/// </summary>
public sealed class Sequence : Tween
{
    // Float frame sums land a hair before an entry's start; that counts as reaching it.
    private const float Slack = LoopPosition.Slack;

    private readonly List<SequenceItem> _items = new();
    private float _lastAppendStart;
    private float _head = -1f;

    internal Sequence(TweenManager manager) : base(manager)
    {
        Easing = TweenEasing.Of(Ease.Linear);
    }

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Accepts(tween))
        {
            _lastAppendStart = LoopDuration;
            Add(LoopDuration, tween);
        }
        return this;
    }

    /// <summary>Plays <paramref name="tween"/> together with the last appended entry.</summary>
    public Sequence Join(Tween tween)
    {
        if (Accepts(tween))
            Add(_lastAppendStart, tween);
        return this;
    }

    /// <summary>Puts <paramref name="tween"/> at <paramref name="atTime"/> seconds, overlapping whatever is there.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (Accepts(tween))
            Add(Math.Max(atTime, 0f), tween);
        return this;
    }

    /// <summary>Puts <paramref name="tween"/> before everything else, pushing the rest back by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Accepts(tween))
            return this;
        Shift(tween.Span);
        tween.Parent = this;
        _items.Insert(0, new SequenceItem(0f, tween, null));
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        if (CanEdit())
            LoopDuration += Math.Max(interval, 0f);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        if (CanEdit())
            Shift(Math.Max(interval, 0f));
        return this;
    }

    /// <summary>Pushes every entry back by <paramref name="by"/> seconds, making room at the front.</summary>
    private void Shift(float by)
    {
        for (var i = 0; i < _items.Count; i++)
            _items[i] = _items[i] with { Start = _items[i].Start + by };
        _lastAppendStart += by;
        LoopDuration += by;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(LoopDuration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (CanEdit())
        {
            atTime = Math.Max(atTime, 0f);
            _items.Add(new SequenceItem(atTime, null, callback));
            LoopDuration = Math.Max(LoopDuration, atTime);
        }
        return this;
    }

    private void Add(float start, Tween tween)
    {
        tween.Parent = this;
        _items.Add(new SequenceItem(start, tween, null));
        LoopDuration = Math.Max(LoopDuration, start + tween.Span);
    }

    private bool CanEdit()
    {
        if (IsEditable)
            return true;
        Manager.Log.Write(LogType.Warning, "A sequence that has started or been killed takes no more entries.");
        return false;
    }

    private bool Accepts(Tween? tween)
    {
        if (!CanEdit())
            return false;
        string? problem = null;
        if (tween is null)
            problem = "A null tween cannot join a sequence.";
        else if (!tween.IsActive || tween.HasStarted)
            problem = "Only a tween that is alive and has not started can join a sequence.";
        else if (tween.Parent is not null)
            problem = "A tween can belong to one sequence only.";
        else if (tween.Manager != Manager || ContainsOrIs(tween))
            problem = "A sequence cannot hold itself, one of its ancestors, or a tween of another world.";
        if (problem is not null)
        {
            Manager.Log.Write(LogType.Warning, problem);
            return false;
        }
        if (tween!.Loops < 0)
        {
            Manager.Log.Write(LogType.Warning, "An endless tween inside a sequence plays one loop.");
            tween.Loops = 1;
        }
        return true;
    }

    private bool ContainsOrIs(Tween tween)
    {
        for (Tween? t = this; t is not null; t = t.Parent)
            if (t == tween)
                return true;
        return false;
    }

    // Children's settings may have changed since they joined; the timeline's end is taken again.
    private protected override void Begin()
    {
        foreach (var item in _items)
            if (item.Tween is { } tween)
                LoopDuration = Math.Max(LoopDuration, item.Start + tween.Span);
    }

    private protected override void Apply(float eased, int increments)
    {
        var head = eased * LoopDuration;
        var from = _head;
        _head = head;
        var stamp = Stamp;
        if (head >= from)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Tween is { } tween)
                    Drive(tween, head - item.Start);
                else if (Firing && from < item.Start - Slack && item.Start - Slack <= head)
                    Run(item.Callback!);
                if (!StillCurrent(stamp))
                    return;
            }
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                if (_items[i].Tween is { } tween)
                    Drive(tween, head - _items[i].Start);
                if (!StillCurrent(stamp))
                    return;
            }
        }
    }

    /// <summary>Puts a child at <paramref name="local"/> seconds of its own slot (delay included).</summary>
    private void Drive(Tween child, float local)
    {
        if (!child.IsActive)
            return;
        if (child.LinkGone)
        {
            child.KillCore(false);
            return;
        }
        local -= child.Delay;
        if (local < -Slack)
        {
            if (child.HasStarted && (child.Elapsed() > 0f || child.IsComplete))
                child.Goto(0f, Firing);
            return;
        }
        if (child.IsComplete && local >= child.Duration())
            return;
        child.Goto(Math.Max(local, 0f), Firing);
    }

    private void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Manager.ReportCallbackFailure(this, "sequence", e);
        }
    }

    private protected override void OnLoopRestart()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            if (_items[i].Tween is { IsActive: true, HasStarted: true } child)
                child.Goto(0f, false);
        _head = -1f;
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items)
            item.Tween?.KillCore(false);
    }

    internal override bool Matches(object idOrTarget)
    {
        if (base.Matches(idOrTarget))
            return true;
        foreach (var item in _items)
            if (item.Tween is { IsActive: true } child && child.Matches(idOrTarget))
                return true;
        return false;
    }
}
