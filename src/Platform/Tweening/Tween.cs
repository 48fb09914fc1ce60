using Platform.Objects;
using Platform.Routines;

namespace Platform.Tweening;

/// <summary>
/// What every tween and sequence shares: a delay, loops, an easing, callbacks, and the clock that walks
/// it from start to end. A tween reads its start value when it starts (after its delay), so tweens made
/// back to back on the same property chain up correctly. A finished or killed tween is dead for good,
/// unless it is kept (<see cref="AutoKill"/> off): a kept tween stays at its end until it is played again.
/// </summary>
public abstract class Tween
{
    private int _stamp;
    private float _delayElapsed;
    private float _position;
    private int _loop;
    private bool _playing = true;
    private float _timeScale = 1f;
    private Sequence? _parent;
    private object? _target;
    private GameObject? _link;
    // The world's destroy stamp when neither the link nor the target had gone: until the stamp moves, neither has.
    private long _aliveUnder = -1;

    private protected Tween(TweenManager manager)
    {
        Manager = manager;
        Easing = TweenEasing.Of(manager.DefaultEase);
    }

    internal TweenManager Manager { get; }

    /// <summary>The sequence that drives this tween, if any; such a tween is not updated on its own.</summary>
    internal Sequence? Parent
    {
        get => _parent;
        set
        {
            _parent = value;
            Manager.NoteGone();
        }
    }

    /// <summary>Creation order among the manager's tweens: the order they are updated in.</summary>
    internal long Order { get; set; }

    /// <summary>In the manager's list of tweens that may move; see <see cref="TweenManager.Wake"/>.</summary>
    internal bool Awake { get; set; }

    /// <summary>Whether an update would move it: alive, on its own, playing and not at its end.</summary>
    internal bool MayMove => IsActive && _parent is null && _playing && !IsComplete;

    public object? Id { get; internal set; }

    /// <summary>What the tween animates; kills, completes and look-ups by target find it through this.</summary>
    public object? Target
    {
        get => _target;
        internal set
        {
            _target = value;
            _aliveUnder = -1;
        }
    }

    /// <summary>The tween is killed, without callbacks, once this object is destroyed.</summary>
    public GameObject? Link
    {
        get => _link;
        internal set
        {
            _link = value;
            _aliveUnder = -1;
        }
    }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>
    /// True (the default) when reaching the end kills the tween. A kept tween (false) rests at its end,
    /// alive, to be played again: something animated over and over reuses one tween and makes no garbage.
    /// </summary>
    public bool AutoKill { get; internal set; } = true;

    public Ease Ease => Easing.Ease;

    internal TweenEasing Easing { get; set; }

    public bool IsRelative { get; internal set; }

    /// <summary>True when the tween runs on unscaled time, so it keeps going while the time scale is 0.</summary>
    public bool IsIndependentUpdate { get; internal set; }

    /// <summary>Speed of this tween on top of the clock it follows; NaN and negatives read as 0, infinity finishes at the next step.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    public Action? onStart { get; set; }
    public Action? onUpdate { get; set; }
    public Action? onStepComplete { get; set; }
    public Action? onComplete { get; set; }
    public Action? onKill { get; set; }

    public bool IsActive { get; private set; } = true;

    /// <summary>Active, not paused and not yet at its end.</summary>
    public bool IsPlaying => IsActive && _playing && !IsComplete;

    public bool IsComplete { get; private set; }

    internal bool HasStarted { get; private set; }

    public int CompletedLoops => IsComplete ? _loop + 1 : _loop;

    /// <summary>Seconds played since the delay ended; within the current loop only without <paramref name="includeLoops"/>.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops)
            return _position;
        var d = LoopDuration;
        return d <= 0f ? 0f : Math.Min(_position - _loop * d, d);
    }

    /// <summary>Length without the delay: all loops (infinite for endless ones), or one loop.</summary>
    public float Duration(bool includeLoops = true)
    {
        var d = LoopDuration;
        if (!includeLoops || d <= 0f)
            return Math.Max(d, 0f);
        return Loops < 0 ? float.PositiveInfinity : d * Loops;
    }

    /// <summary>Length of one loop in seconds; a tween or sequence keeps it up to date as it is built or replayed.</summary>
    private protected float LoopDuration { get; set; }

    /// <summary>Reads start values; runs once, when the tween first plays past its delay.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the animated value for <paramref name="eased"/> progress through a loop, after <paramref name="increments"/> incremental loops.</summary>
    private protected abstract void Apply(float eased, int increments);

    /// <summary>A loop that starts over from the beginning (restart or incremental) is about to begin.</summary>
    private protected virtual void OnLoopRestart()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Whether the tween or anything it drives answers to <paramref name="idOrTarget"/>.</summary>
    internal virtual bool Matches(object idOrTarget) => Equals(Id, idOrTarget) || Equals(Target, idOrTarget);

    /// <summary>True while the callbacks of the current step may still run: not killed, not moved elsewhere meanwhile.</summary>
    private protected bool StillCurrent(int stamp) => IsActive && stamp == _stamp;

    private protected int Stamp => _stamp;

    /// <summary>Whether callbacks fire in the step under way (a complete without callbacks moves silently).</summary>
    private protected bool Firing { get; private set; }

    internal bool LinkGone => _aliveUnder != Manager.DestroyStamp && _link is { IsDestroyed: true } or { IsDestroyPending: true };

    /// <summary>Whether the link has gone or the target been destroyed; looked at again only after something was marked for destruction.</summary>
    private bool LinkOrTargetGone()
    {
        var stamp = Manager.DestroyStamp;
        if (_aliveUnder == stamp)
            return false;
        if (_link is { IsDestroyed: true } or { IsDestroyPending: true } || _target is EngineObject { IsDestroyed: true })
            return true;
        _aliveUnder = stamp;
        return false;
    }

    internal float Span => Delay + Duration();

    /// <summary>One frame of a top-level tween: <paramref name="dt"/> seconds of the clock it follows.</summary>
    internal void Advance(float dt)
    {
        if (!IsActive || !_playing || IsComplete)
            return;
        // A speed of 1 / time scale meets a zero step while the game is paused: that is no time, not NaN.
        dt = dt == 0f ? 0f : dt * _timeScale;
        if (float.IsNaN(dt))
            dt = 0f;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed + LoopPosition.Slack < Delay)
                return;
            dt = Math.Max(_delayElapsed - Delay, 0f);
            _delayElapsed = Delay;
        }
        SafeGoto(_position + dt, true);
    }

    /// <summary>Like <see cref="Goto"/>, but a getter or setter that throws is logged and ends the tween quietly.</summary>
    private void SafeGoto(float position, bool fire)
    {
        try
        {
            Goto(position, fire);
        }
        catch (Exception e)
        {
            Manager.ReportFailure(this, e);
            KillCore(false);
        }
    }

    /// <summary>Moves to <paramref name="position"/> seconds after the delay, running every callback passed on the way when <paramref name="fire"/>.</summary>
    internal void Goto(float position, bool fire)
    {
        if (!IsActive)
            return;
        var stamp = ++_stamp;
        Firing = fire;
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
            if (fire && !Invoke(onStart, "OnStart", stamp))
                return;
        }
        var d = LoopDuration;
        var reachedEnd = LoopPosition.Locate(ref position, d, Duration(), Loops, out var loop, out var inLoop);
        if (loop < _loop)
            _loop = loop;
        // A long frame may cross several loop ends; each still ends (and fires) in turn, up to a sane count.
        _loop = Math.Max(_loop, loop - 64);
        while (_loop < loop)
        {
            if (!ApplyAt(_loop, d, stamp))
                return;
            if (fire && !Invoke(onStepComplete, "OnStepComplete", stamp))
                return;
            _loop++;
            if (LoopType != LoopType.Yoyo)
                OnLoopRestart();
        }
        _position = position;
        if (!ApplyAt(loop, inLoop, stamp))
            return;
        if (fire && !Invoke(onUpdate, "OnUpdate", stamp))
            return;
        if (!reachedEnd)
        {
            // One that was not at its end is in the manager's pass already.
            if (IsComplete)
                Resume();
            return;
        }
        if (IsComplete)
            return;
        IsComplete = true;
        if (fire && !Invoke(onStepComplete, "OnStepComplete", stamp))
            return;
        if (fire && !Invoke(onComplete, "OnComplete", stamp))
            return;
        if (Parent is null && AutoKill)
            KillCore(true);
    }

    private bool ApplyAt(int loop, float inLoop, int stamp)
    {
        if (LinkOrTargetGone())
        {
            KillCore(false);
            return false;
        }
        var d = LoopDuration;
        var t = d > 0f ? inLoop / d : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            t = 1f - t;
        Apply(Easing.Evaluate(t), LoopType == LoopType.Incremental ? loop : 0);
        return StillCurrent(stamp);
    }

    private bool Invoke(Action? callback, string kind, int stamp) => callback is null || InvokeGuarded(callback, kind, stamp);

    private bool InvokeGuarded(Action callback, string kind, int stamp)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Manager.ReportCallbackFailure(this, kind, e);
        }
        return StillCurrent(stamp);
    }

    /// <summary>Jumps to the end; an endless tween ends with its current loop. Without callbacks nothing is called on the way.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive || Parent is not null)
            return;
        if (IsComplete)
        {
            if (AutoKill)
                KillCore(true);
            return;
        }
        if (Loops < 0)
            Loops = (LoopDuration <= 0f ? 0 : (int)Math.Min(Math.Floor(_position / LoopDuration), int.MaxValue - 2)) + 1;
        _delayElapsed = Delay;
        SafeGoto(Duration(), withCallbacks);
        if (IsActive && IsComplete && Parent is null && AutoKill)
            KillCore(withCallbacks);
    }

    /// <summary>Stops the tween where it is, or at its end when <paramref name="complete"/>. A killed tween never runs again.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && Parent is null)
            Complete();
        if (IsActive)
            KillCore(true);
    }

    public Tween Pause()
    {
        _playing = false;
        return this;
    }

    public Tween Play()
    {
        _playing = true;
        Manager.Wake(this);
        return this;
    }

    public void TogglePause()
    {
        _playing = !_playing;
        Manager.Wake(this);
    }

    /// <summary>A wait for routines: over once the tween has completed or been killed.</summary>
    public IYieldInstruction WaitForCompletion() => new WaitWhile(() => IsActive && !IsComplete);

    /// <summary>Back to the start values and playing again, its delay included unless told otherwise.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive || Parent is not null)
            return;
        if (HasStarted)
            SafeGoto(0f, false);
        _loop = 0;
        _position = 0f;
        _delayElapsed = includeDelay ? 0f : Delay;
        _playing = true;
        Resume();
    }

    /// <summary>
    /// Back to before its start, playing: the delay runs again, then the start value is read afresh.
    /// Until then the timeline settings (delay, ease, loops) take again. Callbacks of the step under way stop.
    /// </summary>
    private protected void Rewind()
    {
        _stamp++;
        HasStarted = false;
        _loop = 0;
        _position = 0f;
        _delayElapsed = 0f;
        _playing = true;
        Resume();
    }

    /// <summary>Not at its end any more: the manager updates it again.</summary>
    private void Resume()
    {
        IsComplete = false;
        Manager.Wake(this);
    }

    /// <summary>Ends the tween's life; with <paramref name="withCallback"/> its kill callback runs.</summary>
    internal void KillCore(bool withCallback)
    {
        if (!IsActive)
            return;
        IsActive = false;
        Manager.NoteGone();
        _stamp++;
        OnKilled();
        if (withCallback)
            Invoke(onKill, "OnKill", _stamp);
    }

    /// <summary>Whether settings may still change: only before the tween has started and while it is not in a started sequence.</summary>
    internal bool IsEditable => IsActive && !HasStarted;
}
