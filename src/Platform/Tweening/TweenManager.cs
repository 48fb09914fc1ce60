using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Timing;

namespace Platform.Tweening;

/// <summary>
/// The tweens of one world. Once a frame, after routines and before late updates, every top-level tween
/// advances by the frame's scaled or unscaled time. Kills during the pass only mark tweens; the list is
/// compacted after it, and tweens made during the pass start moving in the next frame.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private readonly FrameClock _clock;

    internal TweenManager(FrameClock clock, Logger log)
    {
        _clock = clock;
        Log = log;
    }

    internal Logger Log { get; }

    /// <summary>The easing a new tween starts with (sequences start linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens that are alive and not paused.</summary>
    public int TotalPlaying
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (t.Parent is null && t.IsPlaying)
                    n++;
            return n;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new Tweener<float>(this, FloatMath.Instance, getter, setter, endValue, duration));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Tweener<Vector2>(this, Vector2Math.Instance, getter, setter, endValue, duration));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Tweener<Vector3>(this, Vector3Math.Instance, getter, setter, endValue, duration));

    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Add(new Tweener<Quaternion>(this, QuaternionMath.Instance, getter, setter, endValue, duration));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new Tweener<Color>(this, ColorMath.Instance, getter, setter, endValue, duration));

    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Moves a point to <paramref name="endValue"/> in hops of <paramref name="jumpPower"/> height along y; the tween runs progress 0 to 1.</summary>
    public Tweener<float> Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float jumpPower, int numJumps, float duration)
    {
        var start = Vector3.Zero;
        // The getter runs once, when the tween starts: that is where the jump takes off.
        return To(
            () =>
            {
                start = getter();
                return 0f;
            },
            p => setter(JumpArc.At(start, endValue, jumpPower, numJumps, p)),
            1f, duration);
    }

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween whose id or target is <paramref name="idOrTarget"/> (or a sequence holding one); returns how many.</summary>
    public int Kill(object? idOrTarget, bool complete = false) =>
        idOrTarget is null ? 0 : ForEachMatch(idOrTarget, complete ? static t => t.Kill(true) : static t => t.Kill());

    /// <summary>Sends every matching tween to its end; returns how many.</summary>
    public int Complete(object? idOrTarget, bool withCallbacks = true) =>
        idOrTarget is null ? 0 : ForEachMatch(idOrTarget, withCallbacks ? static t => t.Complete() : static t => t.Complete(false));

    public int KillAll(bool complete = false) => ForEachMatch(null, complete ? static t => t.Kill(true) : static t => t.Kill());

    public int CompleteAll(bool withCallbacks = true) => ForEachMatch(null, withCallbacks ? static t => t.Complete() : static t => t.Complete(false));

    /// <summary>True while some live tween answers to <paramref name="idOrTarget"/>.</summary>
    public bool IsTweening(object? idOrTarget)
    {
        if (idOrTarget is null)
            return false;
        foreach (var t in _tweens)
            if (t.Parent is null && t.IsActive && !t.IsComplete && t.Matches(idOrTarget))
                return true;
        return false;
    }

    // A null key matches every tween (the public look-ups answer a null id with nothing). Tweens made by callbacks on the way are left alone.
    private int ForEachMatch(object? key, Action<Tween> act)
    {
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Parent is not null || !t.IsActive || (key is not null && !t.Matches(key)))
                continue;
            act(t);
            n++;
        }
        return n;
    }

    /// <summary>The frame's tween pass.</summary>
    internal void Update()
    {
        var scaled = _clock.deltaTime;
        var unscaled = _clock.unscaledDeltaTime;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Parent is not null || !t.IsActive)
                continue;
            if (t.LinkGone)
            {
                t.KillCore(false);
                continue;
            }
            t.Advance(t.IsIndependentUpdate ? unscaled : scaled);
        }
        _tweens.RemoveAll(static t => t.Parent is not null || !t.IsActive);
    }

    internal void ReportFailure(Tween tween, Exception e) =>
        Log.Write(LogType.Exception, $"{e.GetType().Name} while tweening {Describe(tween)}; the tween is killed: {e.Message}", e.StackTrace);

    internal void ReportCallbackFailure(Tween tween, string kind, Exception e) =>
        Log.Write(LogType.Exception, $"{e.GetType().Name} in the {kind} callback of {Describe(tween)}: {e.Message}", e.StackTrace);

    private static string Describe(Tween t) => t.Id is not null ? $"the tween '{t.Id}'" : t.Target is not null ? $"a tween of {t.Target}" : "a tween";
}
