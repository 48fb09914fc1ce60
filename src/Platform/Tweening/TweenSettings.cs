using Platform.Logging;
using Platform.Maths;
using Platform.Objects;

namespace Platform.Tweening;

/// <summary>
/// The fluent settings of a tween; each returns the tween itself (keeping its type) so calls chain.
/// Settings that shape the timeline (delay, loops, easing, relative) only take while the tween has not started.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween => tween.WithEasing(TweenEasing.Of(ease));

    /// <summary>An easing with its strength: the overshoot of the back eases, the amplitude of the elastic ones.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween =>
        tween.WithEasing(TweenEasing.Of(ease) with { Overshoot = overshoot, Amplitude = overshoot });

    /// <summary>An elastic easing with its amplitude and period.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween =>
        tween.WithEasing(TweenEasing.Of(ease) with { Amplitude = amplitude, Period = period });

    /// <summary>Eases along <paramref name="curve"/>, read over its own time span.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween =>
        tween.WithEasing(TweenEasing.Of(Ease.Linear) with { Curve = curve });

    private static T WithEasing<T>(this T tween, TweenEasing easing) where T : Tween
    {
        if (Editable(tween, nameof(SetEase)))
            tween.Easing = easing;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 for ever), each new loop begun as <paramref name="loopType"/> says.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (!Editable(tween, nameof(SetLoops)))
            return tween;
        if (loops < 0 && tween.Parent is not null)
            loops = 1;
        tween.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (Editable(tween, nameof(SetDelay)))
            tween.Delay = float.IsNaN(delay) ? 0f : Math.Max(delay, 0f);
        return tween;
    }

    /// <summary>With <paramref name="autoKill"/> false the tween is kept: it rests at its end, alive, until it is replayed or killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Makes the end value an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true) where T : Tween
    {
        if (Editable(tween, nameof(SetRelative)))
            tween.IsRelative = isRelative;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>With <paramref name="isIndependentUpdate"/> the tween follows unscaled time and runs while the game is paused.</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate) where T : Tween
    {
        tween.IsIndependentUpdate = isIndependentUpdate;
        return tween;
    }

    /// <summary>Ties the tween to <paramref name="gameObject"/>'s life: it is killed, without callbacks, when that object is destroyed.</summary>
    public static T SetLink<T>(this T tween, GameObject gameObject) where T : Tween
    {
        tween.Link = gameObject;
        return tween;
    }

    /// <summary>Sets <see cref="Tween.timeScale"/>, the tween's own speed.</summary>
    public static T SetSpeed<T>(this T tween, float timeScale) where T : Tween
    {
        tween.timeScale = timeScale;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    private static bool Editable(Tween tween, string setting)
    {
        if (tween.IsEditable && tween.Parent?.HasStarted != true)
            return true;
        tween.Manager.Log.Write(LogType.Warning, $"{setting} ignored: the tween has already started or been killed.");
        return false;
    }
}
