/*
 * Number arithmetic for float tweens; progress outside 0..1 extrapolates, so 2 to 4 at 1.1 gives
 * 4.2.
 */
namespace Platform.Tweening;

internal sealed class FloatMath : TweenMath<float>
{
    public static readonly FloatMath Instance = new();

    public override float Lerp(float from, float to, float t) => from + (to - from) * t;
    public override float Add(float value, float change) => value + change;
    public override float Change(float from, float to) => to - from;
    public override float Repeat(float change, int times) => change * times;
}
