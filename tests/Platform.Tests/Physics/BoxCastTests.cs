using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>
/// A box turns most casts away with a quick test in world space before its exact sweep in its own
/// space. The quick test may never turn away what the sweep would touch, least of all casts that
/// graze a corner (the corners lie on the sphere it tests) or that end right at the touch.
/// </summary>
public class BoxCastTests
{
    [Theory]
    [InlineData("near the origin", 0f, 0f, false)]
    [InlineData("far from the origin", 20000f, 0f, false)]
    [InlineData("a swept sphere", 0f, 0.3f, false)]
    [InlineData("a swept sphere far away", 20000f, 0.3f, false)]
    [InlineData("cut off at the touch", 0f, 0f, true)]
    [InlineData("a swept sphere cut off at the touch", 0f, 0.3f, true)]
    public void A_box_answers_every_cast_as_its_exact_sweep_does(string what, float offset, float radius, bool cutAtTouch)
    {
        using var f = new HostFixture(seed: what.Length);
        var random = f.Host.World.Random;
        var grazes = 0;
        for (var i = 0; i < 400; i++)
        {
            var centre = new Vector3(offset) + Next(random, 3f);
            var box = Shapes.Box(centre, size: new Vector3(0.2f) + Vector3.Abs(Next(random, 2f)),
                eulerDegrees: Next(random, 180f), scale: new Vector3(0.5f) + Vector3.Abs(Next(random, 2f)));
            // The box's farthest point from its centre (a corner, pushed out by the sphere's radius)
            // lies on the sphere the quick test uses: pass it at right angles to that sphere, a
            // hair inside or outside, from some way off, and about half the casts touch.
            var corner = box.transform.TransformPoint(box.size * Signs(random) * 0.5f);
            var outward = Vector3.Normalize(corner - box.transform.position);
            var target = corner + outward * radius + Next(random, 1e-4f);
            var across = Vector3.Normalize(Vector3.Cross(outward, Next(random, 1f)));
            var ray = new Ray(target - across * (2f + 10f * random.NextSingle()), across);
            var touches = Sweep(box, ray, radius, float.MaxValue, out var distance);
            var max = cutAtTouch && touches ? distance : float.MaxValue;
            if (cutAtTouch && touches && random.Next(2) == 0)
                max = MathF.BitDecrement(distance);
            var expected = Sweep(box, ray, radius, max, out var expectedDistance);
            Assert.Equal(expected, box.Cast(ray, radius, max, out var hit));
            if (expected)
                Assert.Equal(expectedDistance, hit.distance);
            grazes += touches ? 1 : 0;
        }
        // Both answers must have come up often, or the cases above test little.
        Assert.True(grazes is > 80 and < 320, $"{grazes} of 400 touched");
    }

    // The exact sweep in the box's own space, worked out here from the box's transform.
    private static bool Sweep(BoxCollider box, Ray ray, float radius, float max, out float distance)
    {
        var t = box.transform;
        var rotation = Quaternion.Normalize(t.rotation);
        var toLocal = Quaternion.Conjugate(rotation);
        var half = Vector3.Abs(box.size * t.lossyScale) * 0.5f;
        var o = Vector3.Transform(ray.origin - t.TransformPoint(box.center), toLocal);
        var d = Vector3.Transform(ray.direction, toLocal);
        return ShapeCasts.SweepBox(o, d, half, radius, max, out distance, out _, out _);
    }

    private static Vector3 Next(Random random, float scale) =>
        new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f) * scale;

    private static Vector3 Signs(Random random) => new(random.Next(2) * 2 - 1, random.Next(2) * 2 - 1, random.Next(2) * 2 - 1);
}
