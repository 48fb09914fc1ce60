using System.Numerics;

namespace KT.Ferro.Utilities;

/// <summary>
/// Small vector operations. Angles are in degrees, counter-clockwise from +x; a direction of length
/// 1e-5 or less counts as the zero vector, whose angle is 0.
/// </summary>
public static class VectorExtensions
{
    private const float ZeroLength = 1e-5f;
    private const double Deg = 180.0 / Math.PI;
    private const double Rad = Math.PI / 180.0;

    public static Vector3 Flattened(this Vector3 vector) => new(vector.X, 0f, vector.Z);

    public static Vector3 AddX(this Vector3 vector, float amount) => vector with { X = vector.X + amount };

    public static Vector3 AddY(this Vector3 vector, float amount) => vector with { Y = vector.Y + amount };

    public static Vector3 AddZ(this Vector3 vector, float amount) => vector with { Z = vector.Z + amount };

    /// <summary>The distance in the x–z plane.</summary>
    public static float FlatDistance(this Vector3 origin, Vector3 destination) => Vector3.Distance(origin.Flattened(), destination.Flattened());

    public static float ManhattanDistance(this Vector3 startPos, Vector3 endPos) =>
        MathF.Abs(startPos.X - endPos.X) + MathF.Abs(startPos.Y - endPos.Y) + MathF.Abs(startPos.Z - endPos.Z);

    public static Vector3 Abs(this Vector3 vector) => Vector3.Abs(vector);

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is too short to point anywhere.</summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        var length = v.Length();
        return length > ZeroLength ? v / length : Vector3.Zero;
    }

    /// <summary>The angle of (x, y) in [0, 360).</summary>
    public static float GetAngleFromVectorFloat(Vector3 dir) => AngleOf(dir.X, dir.Y);

    /// <summary>The angle of (x, z) in [0, 360).</summary>
    public static float GetAngleFromVectorFloatXZ(Vector3 dir) => AngleOf(dir.X, dir.Z);

    /// <summary>The angle of (x, y) to the nearest whole degree, halves to even.</summary>
    public static int GetAngleFromVector(Vector3 dir) => (int)Math.Round(GetAngleFromVectorFloat(dir), MidpointRounding.ToEven);

    /// <summary>The angle of (x, y) to the nearest whole degree in (−180, 180].</summary>
    public static int GetAngleFromVector180(Vector3 dir)
    {
        var angle = GetAngleFromVector(dir);
        return angle > 180 ? angle - 360 : angle;
    }

    /// <summary><paramref name="vec"/> turned by <paramref name="angle"/> degrees about the z axis.</summary>
    public static Vector3 ApplyRotationToVector(Vector3 vec, float angle)
    {
        var (sin, cos) = Math.SinCos(angle * Rad);
        return new Vector3((float)(vec.X * cos - vec.Y * sin), (float)(vec.X * sin + vec.Y * cos), vec.Z);
    }

    /// <summary><paramref name="vec"/> turned about z by the angle of <paramref name="vecRotation"/>.</summary>
    public static Vector3 ApplyRotationToVector(Vector3 vec, Vector3 vecRotation) => ApplyRotationToVector(vec, GetAngleFromVectorFloat(vecRotation));

    /// <summary><paramref name="vec"/> turned by <paramref name="angle"/> degrees about the y axis, the way a transform turns by that yaw.</summary>
    public static Vector3 ApplyRotationToVectorXZ(Vector3 vec, float angle)
    {
        var (sin, cos) = Math.SinCos(angle * Rad);
        return new Vector3((float)(vec.X * cos + vec.Z * sin), vec.Y, (float)(vec.Z * cos - vec.X * sin));
    }

    private static float AngleOf(float x, float y)
    {
        var length = MathF.Sqrt(x * x + y * y);
        if (length <= ZeroLength)
            return 0f;
        var angle = (float)(Math.Atan2(y / length, x / length) * Deg);
        if (angle < 0f)
            angle += 360f;
        // A tiny negative angle plus 360 rounds to 360 in floats; that direction is 0.
        return angle >= 360f ? 0f : angle;
    }
}
