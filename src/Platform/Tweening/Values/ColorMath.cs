/*
 * Colour arithmetic for tweens: Tweener takes Change once at the start, then adds Repeat of it on
 * later incremental loops.
 */
using Platform.Rendering;

namespace Platform.Tweening;

internal sealed class ColorMath : TweenMath<Color>
{
    public static readonly ColorMath Instance = new();

    /// <summary>
    /// Unclamped, so an overshooting ease can pass the end colour.
    /// </summary>
    public override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    public override Color Add(Color value, Color change) => value + change;
    public override Color Change(Color from, Color to) => new(to.r - from.r, to.g - from.g, to.b - from.b, to.a - from.a);
    public override Color Repeat(Color change, int times) => change * times;
}
