using System.Numerics;

namespace Platform.Tweening;

/// <summary>Reads and replaces one component of a vector by index (0 = x, 1 = y, 2 = z).</summary>
internal static class Axes
{
    public static float Get(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    public static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
