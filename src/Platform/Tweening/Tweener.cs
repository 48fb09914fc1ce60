namespace Platform.Tweening;

/// <summary>
/// A tween of one value reached through a getter and a setter. The start value is read when the tween
/// starts; a relative tween's end value is an offset from it.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly TweenMath<T> _math;
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _end;
    private T _change = default!;

    internal Tweener(TweenManager manager, TweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration) : base(manager)
    {
        _math = math;
        _getter = getter;
        _setter = setter;
        _end = endValue;
        LoopDuration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
    }

    /// <summary>The value read when the tween started.</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The value the tween ends on (for a relative tween, once it has started).</summary>
    public T EndValue => _end;

    /// <summary>
    /// Plays the tween again towards <paramref name="endValue"/> over <paramref name="duration"/> seconds,
    /// from the value its property holds once the delay has passed; a paused or finished kept tween plays
    /// too. Delay, ease and loops may be set again before the next frame. A killed tween, or one inside a
    /// sequence, stays as it is.
    /// </summary>
    public Tweener<T> Replay(T endValue, float duration)
    {
        if (!IsActive || Parent is not null)
        {
            Manager.Log.Write(Logging.LogType.Warning, "Replay ignored: the tween has been killed or belongs to a sequence.");
            return this;
        }
        Rewind();
        _end = endValue;
        LoopDuration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
        return this;
    }

    private protected override void Begin()
    {
        StartValue = _getter();
        if (IsRelative)
            _end = _math.Add(StartValue, _end);
        _change = _math.Change(StartValue, _end);
    }

    private protected override void Apply(float eased, int increments)
    {
        // The ends are set exactly, free of rounding.
        var value = eased == 0f ? StartValue : eased == 1f ? _end : _math.Lerp(StartValue, _end, eased);
        if (increments > 0)
            value = _math.Add(value, _math.Repeat(_change, increments));
        _setter(value);
    }
}
