using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Tweening;

/// <summary>
/// The static entry to the running world's tweens. <c>To</c> tweens anything reachable through a getter
/// and a setter; shortcuts for UI images, labels and materials are built on it.
/// </summary>
public static class Tweens
{
    private static TweenManager Manager => World.Current.Tweens;

    /// <summary>The easing new tweens start with; OutQuad unless changed.</summary>
    public static Ease DefaultEase
    {
        get => Manager.DefaultEase;
        set => Manager.DefaultEase = value;
    }

    public static int TotalPlaying => Manager.TotalPlaying;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) => Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) => Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) => Manager.To(getter, setter, endValue, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) => Manager.To(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) => Manager.To(getter, setter, endValue, duration);

    public static Sequence Sequence() => Manager.Sequence();

    /// <summary>A jump of any point (an anchored position, a camera offset): <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> height along y.</summary>
    public static Tweener<float> Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Manager.Jump(getter, setter, endValue, jumpPower, numJumps, duration);

    /// <summary>
    /// Plays the kept tween in <paramref name="kept"/> again towards <paramref name="endValue"/>, or, when none is
    /// alive there, keeps the one <paramref name="make"/> builds on <paramref name="target"/>. Something
    /// animated over and over thus makes its tween once: with a static <paramref name="make"/> a replay allocates nothing.
    /// </summary>
    public static Tweener<T> Replay<TTarget, T>(ref Tweener<T>? kept, TTarget target, T endValue, float duration, Func<TTarget, T, float, Tweener<T>> make)
    {
        if (kept is { IsActive: true })
            return kept.Replay(endValue, duration);
        return kept = make(target, endValue, duration).SetAutoKill(false);
    }

    /// <summary>Kills the tweens whose id or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public static int Kill(object? idOrTarget, bool complete = false) => Manager.Kill(idOrTarget, complete);

    /// <summary>Sends the tweens whose id or target is <paramref name="idOrTarget"/> to their end; returns how many.</summary>
    public static int Complete(object? idOrTarget, bool withCallbacks = true) => Manager.Complete(idOrTarget, withCallbacks);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    public static int CompleteAll(bool withCallbacks = true) => Manager.CompleteAll(withCallbacks);

    public static bool IsTweening(object? idOrTarget) => Manager.IsTweening(idOrTarget);
}
