/*
 * Works component by component and holds no state, so one Instance can serve many tweens; Lerp
 * from 0 to 10 at t 1.2 gives 12.
 */
using System.Numerics;

namespace Platform.Tweening;

internal sealed class Vector2Math : TweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public override Vector2 Add(Vector2 value, Vector2 change) => value + change;
    public override Vector2 Change(Vector2 from, Vector2 to) => to - from;
    public override Vector2 Repeat(Vector2 change, int times) => change * times;
}
