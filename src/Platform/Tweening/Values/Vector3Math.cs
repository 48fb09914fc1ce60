/*
 * Applies the same arithmetic to three components; Change and Add are inverse steps, so b plus
 * Repeat(Change(a, b), 3) lands four steps from a.
 */
using System.Numerics;

namespace Platform.Tweening;

internal sealed class Vector3Math : TweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public override Vector3 Change(Vector3 from, Vector3 to) => to - from;
    public override Vector3 Repeat(Vector3 change, int times) => change * times;
}
