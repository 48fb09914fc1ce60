using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;
using Platform.Timing;

namespace Platform.Tweening;

/// <summary>
/// The tweens of one world. Once a frame, after routines and before late updates, every top-level tween
/// advances by the frame's scaled or unscaled time, in the order they were made, and one whose linked
/// object has gone is killed. Kills during the pass only mark tweens; the list is compacted after it,
/// and tweens made during the pass start moving in the next frame.
/// A game keeps many tweens at rest to play them again (kept tweens at their end, paused ones), and
/// walking those every frame would cost more than moving the few that play: the pass walks only the
/// tweens that may move, and looks at the resting ones too only in a frame after an object was
/// marked for destruction, which is all that can change for them. Either way each tween is treated
/// as the full walk treats it, in the same order.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    // The tweens that may move, by order, each beside its order so that placing a woken one reads no tween.
    // A tween that comes to rest in the pass leaves an empty entry, swept out after it; one that comes to
    // rest otherwise stays until a pass steps it or a full walk sweeps it (a step of a resting tween does nothing more).
    private AwakeEntry[] _awake = new AwakeEntry[64];
    private int _awakeCount;
    // The entry the pass is stepping, kept in place while tweens woken on the way are put before it.
    private int _cursor = -1;
    private bool _anyAsleep;
    // Tweens played again between passes, made before the last awake one: placed in one merge when the next pass starts
    // (a cash-out replays hundreds of kept tweens at once, and putting each in its place would move the list each time).
    private readonly List<AwakeEntry> _woken = new();
    private readonly FrameClock _clock;
    private readonly ObjectLifecycle _objects;
    private long _nextOrder;
    private long _destroysSeen = -1;
    private bool _anyGone;

    internal TweenManager(FrameClock clock, Logger log, ObjectLifecycle objects)
    {
        _clock = clock;
        Log = log;
        _objects = objects;
    }

    internal Logger Log { get; }

    /// <summary>Moves whenever an object is marked for destruction or torn down; see <see cref="ObjectLifecycle.DestroyStamp"/>.</summary>
    internal long DestroyStamp => _objects.DestroyStamp;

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
        tween.Order = _nextOrder++;
        _tweens.Add(tween);
        Wake(tween);
        return tween;
    }

    /// <summary>A tween that may move again (made, played, restarted) joins the pass, in its place by order.</summary>
    internal void Wake(Tween tween)
    {
        if (tween.Awake || !tween.MayMove)
            return;
        tween.Awake = true;
        var order = tween.Order;
        var i = _awakeCount;
        if (i > 0 && _awake[i - 1].Order > order)
        {
            if (_cursor < 0)
            {
                _woken.Add(new AwakeEntry(order, tween));
                return;
            }
            i = FirstAwakeAfter(order);
        }
        if (_awakeCount == _awake.Length)
            Array.Resize(ref _awake, _awake.Length * 2);
        Array.Copy(_awake, i, _awake, i + 1, _awakeCount - i);
        _awake[i] = new AwakeEntry(order, tween);
        _awakeCount++;
        // One made before the tween being stepped goes before it and waits for the next pass, as in the full walk.
        if (i <= _cursor)
            _cursor++;
    }

    private int FirstAwakeAfter(long order)
    {
        int lo = 0, hi = _awakeCount;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_awake[mid].Order <= order)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    /// <summary>A tween was killed or put into a sequence: the list is compacted after the pass.</summary>
    internal void NoteGone() => _anyGone = true;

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
        var destroys = _objects.DestroyStamp;
        // Tweens made from here on wait for the next frame.
        var end = _nextOrder;
        if (_woken.Count > 0)
            PlaceWoken();
        var walkedAll = destroys != _destroysSeen;
        if (walkedAll)
            WalkAll(long.MinValue, end, scaled, unscaled);
        else
            walkedAll = !WalkAwake(end, destroys, scaled, unscaled);
        _destroysSeen = destroys;
        if (_anyGone)
        {
            _anyGone = false;
            _tweens.RemoveAll(static t => t.Parent is not null || !t.IsActive);
        }
        // The full walk steps tweens without marking the ones that came to rest: each is looked at here.
        if (walkedAll || _anyAsleep)
            SweepAsleep(walkedAll);
    }

    /// <summary>Every tween made before <paramref name="end"/> and after <paramref name="after"/>, in order.</summary>
    private void WalkAll(long after, long end, float scaled, float unscaled)
    {
        var count = _tweens.Count;
        for (var i = FirstAfter(after); i < count; i++)
        {
            var t = _tweens[i];
            if (t.Order >= end)
                break;
            Step(t, scaled, unscaled);
        }
    }

    /// <summary>
    /// The tweens that may move, in order. Tweens woken on the way join in their place: one made
    /// earlier than the one being moved waits for the next frame, as it would in the full walk. When a
    /// callback marks an object for destruction, the rest of the pass becomes the full walk (and false is returned).
    /// </summary>
    private bool WalkAwake(long end, long destroys, float scaled, float unscaled)
    {
        for (_cursor = 0; _cursor < _awakeCount; _cursor++)
        {
            var (order, t) = _awake[_cursor];
            if (order >= end)
                break;
            if (t is null)
                continue;
            Step(t, scaled, unscaled);
            if (!t.MayMove)
            {
                t.Awake = false;
                _awake[_cursor] = new AwakeEntry(order, null);
                _anyAsleep = true;
            }
            if (_objects.DestroyStamp != destroys)
            {
                _cursor = -1;
                WalkAll(order, end, scaled, unscaled);
                return false;
            }
        }
        _cursor = -1;
        return true;
    }

    private static void Step(Tween t, float scaled, float unscaled)
    {
        if (t.Parent is not null || !t.IsActive)
            return;
        if (t.LinkGone)
        {
            t.KillCore(false);
            return;
        }
        t.Advance(t.IsIndependentUpdate ? unscaled : scaled);
    }

    /// <summary>The index of the first tween made after <paramref name="order"/> (the list keeps the order they were made in).</summary>
    private int FirstAfter(long order)
    {
        int lo = 0, hi = _tweens.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_tweens[mid].Order <= order)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    /// <summary>Drops the entries of tweens that came to rest in the pass (all that rest, when <paramref name="lookAtEach"/>); playing them again brings them back.</summary>
    private void SweepAsleep(bool lookAtEach)
    {
        _anyAsleep = false;
        var kept = 0;
        for (var i = 0; i < _awakeCount; i++)
        {
            if (_awake[i].Tween is not { } t)
                continue;
            if (lookAtEach && !t.MayMove)
            {
                t.Awake = false;
                continue;
            }
            _awake[kept++] = _awake[i];
        }
        Array.Clear(_awake, kept, _awakeCount - kept);
        _awakeCount = kept;
    }

    /// <summary>Merges the tweens woken between passes into the list from its end: what lies before the earliest of them stays where it is.</summary>
    private void PlaceWoken()
    {
        var woken = CollectionsMarshal.AsSpan(_woken);
        woken.Sort();
        var need = _awakeCount + woken.Length;
        if (need > _awake.Length)
            Array.Resize(ref _awake, Math.Max(need, _awake.Length * 2));
        int i = _awakeCount - 1, j = woken.Length - 1;
        for (var k = need - 1; j >= 0; k--)
            _awake[k] = i >= 0 && _awake[i].Order > woken[j].Order ? _awake[i--] : woken[j--];
        _awakeCount = need;
        _woken.Clear();
    }

    private readonly record struct AwakeEntry(long Order, Tween? Tween) : IComparable<AwakeEntry>
    {
        public int CompareTo(AwakeEntry other) => Order.CompareTo(other.Order);
    }

    internal void ReportFailure(Tween tween, Exception e) =>
        Log.Write(LogType.Exception, $"{e.GetType().Name} while tweening {Describe(tween)}; the tween is killed: {e.Message}", e.StackTrace);

    internal void ReportCallbackFailure(Tween tween, string kind, Exception e) =>
        Log.Write(LogType.Exception, $"{e.GetType().Name} in the {kind} callback of {Describe(tween)}: {e.Message}", e.StackTrace);

    private static string Describe(Tween t) => t.Id is not null ? $"the tween '{t.Id}'" : t.Target is not null ? $"a tween of {t.Target}" : "a tween";
}
