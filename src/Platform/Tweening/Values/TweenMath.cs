namespace Platform.Tweening;

/// <summary>
/// The arithmetic a <see cref="Tweener{T}"/> needs of its value type. One shared instance per type keeps
/// the per-frame path free of allocations.
/// </summary>
internal abstract class TweenMath<T>
{
    /// <summary>Unclamped, so back and elastic eases can overshoot.</summary>
    public abstract T Lerp(T from, T to, float t);

    /// <summary>The value reached by applying <paramref name="change"/> to <paramref name="value"/>.</summary>
    public abstract T Add(T value, T change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Change(T from, T to);

    /// <summary>The change applied <paramref name="times"/> times over.</summary>
    public abstract T Repeat(T change, int times);
}
