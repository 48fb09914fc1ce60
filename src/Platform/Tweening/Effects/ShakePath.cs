using System.Numerics;

namespace Platform.Tweening;

/// <summary>
/// A shake as a path of random offsets that starts and ends at zero. Each offset swings roughly opposite
/// to the one before, turned by up to <c>randomness</c> degrees; with fade-out they shrink towards the end.
/// </summary>
internal sealed class ShakePath
{
    private readonly Vector3[] _points;

    private ShakePath(Vector3[] points) => _points = points;

    public static ShakePath Build(Random random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var count = Math.Max(2, (int)MathF.Round(vibrato * duration * 2f));
        var points = new Vector3[count];
        var spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        var direction = RandomUnit(random);
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                var axis = Vector3.Cross(direction, RandomUnit(random));
                if (axis.LengthSquared() < 1e-8f)
                    axis = Vector3.Cross(direction, MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
                var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), (random.NextSingle() * 2f - 1f) * spread);
                direction = Vector3.Normalize(Vector3.Transform(-direction, turn));
            }
            var fade = fadeOut ? (count - i) / (float)count : 1f;
            points[i] = direction * strength * fade;
        }
        return new ShakePath(points);
    }

    /// <summary>The offset at <paramref name="progress"/> 0..1: zero, then each point in turn, then zero again.</summary>
    public Vector3 Offset(float progress)
    {
        if (progress <= 0f || progress >= 1f)
            return Vector3.Zero;
        var segments = _points.Length + 1;
        var scaled = progress * segments;
        var index = Math.Min((int)scaled, segments - 1);
        var from = index == 0 ? Vector3.Zero : _points[index - 1];
        var to = index == _points.Length ? Vector3.Zero : _points[index];
        return Vector3.Lerp(from, to, scaled - index);
    }

    private static Vector3 RandomUnit(Random random)
    {
        for (var i = 0; i < 8; i++)
        {
            var v = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f)
                return v / MathF.Sqrt(lengthSquared);
        }
        return Vector3.UnitY;
    }
}
