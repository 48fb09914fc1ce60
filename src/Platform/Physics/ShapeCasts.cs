using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Sweeps of a sphere of radius r (zero for a plain ray) along a unit direction against a sphere
/// or an axis-aligned box centred on the origin. A sphere starting in touch counts as a hit at
/// distance 0, with the shape's closest point as the contact.
/// </summary>
internal static class ShapeCasts
{
    private const float Tiny = 1e-12f;

    public static bool SweepSphere(Vector3 o, Vector3 d, Vector3 centre, float radius, float r, float max,
        out float t, out Vector3 point, out Vector3 normal)
    {
        var fromCentre = o - centre;
        var reach = radius + r;
        var startSq = fromCentre.LengthSquared();
        if (startSq <= reach * reach)
        {
            t = 0f;
            if (startSq <= radius * radius)
            {
                point = o;
                normal = -d;
            }
            else
            {
                normal = Vector3.Normalize(fromCentre);
                point = centre + normal * radius;
            }
            return true;
        }
        if (!SphereEntry(o, d, centre, reach, out t) || t > max)
        {
            point = normal = default;
            return false;
        }
        normal = Vector3.Normalize(o + d * t - centre);
        point = centre + normal * radius;
        return true;
    }

    /// <summary>
    /// The box grown by r is the union of three boxes (each grown along one axis) and twelve
    /// capsules around its edges; the first of them the ray enters is the first touch.
    /// </summary>
    public static bool SweepBox(Vector3 o, Vector3 d, Vector3 half, float r, float max,
        out float t, out Vector3 point, out Vector3 normal)
    {
        point = Vector3.Clamp(o, -half, half);
        var away = o - point;
        if (away.LengthSquared() <= r * r)
        {
            t = 0f;
            normal = point == o ? -d : Vector3.Normalize(away);
            return true;
        }
        // Most casts pass most boxes by far: the sphere around the grown box turns them away cheaply.
        if (!SphereEntry(o, d, Vector3.Zero, half.Length() + r, out var reach) || reach > max)
        {
            t = 0f;
            point = normal = default;
            return false;
        }
        t = max;
        normal = -d;
        var found = SlabCandidate(o, d, half + new Vector3(r, 0f, 0f), ref t, ref normal)
            | SlabCandidate(o, d, half + new Vector3(0f, r, 0f), ref t, ref normal)
            | SlabCandidate(o, d, half + new Vector3(0f, 0f, r), ref t, ref normal);
        if (r > 0f)
            found |= EdgeCandidates(o, d, half, r, ref t);
        if (!found)
        {
            point = normal = default;
            return false;
        }
        var centre = o + d * t;
        point = Vector3.Clamp(centre, -half, half);
        var offset = centre - point;
        if (offset.LengthSquared() > Tiny)
            normal = Vector3.Normalize(offset);
        return true;
    }

    private static bool SlabCandidate(Vector3 o, Vector3 d, Vector3 half, ref float best, ref Vector3 normal)
    {
        if (!SlabEntry(o, d, half, out var t, out var n) || t > best)
            return false;
        best = t;
        normal = n;
        return true;
    }

    /// <summary>Where a ray from outside enters a box centred on the origin, and the face it enters by.</summary>
    private static bool SlabEntry(Vector3 o, Vector3 d, Vector3 half, out float enter, out Vector3 normal)
    {
        enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        normal = default;
        return Slab(o.X, d.X, half.X, Vector3.UnitX, ref enter, ref exit, ref normal)
            && Slab(o.Y, d.Y, half.Y, Vector3.UnitY, ref enter, ref exit, ref normal)
            && Slab(o.Z, d.Z, half.Z, Vector3.UnitZ, ref enter, ref exit, ref normal)
            && enter >= 0f;
    }

    private static bool Slab(float o, float d, float half, Vector3 axis, ref float enter, ref float exit, ref Vector3 normal)
    {
        if (MathF.Abs(d) < Tiny)
            return o >= -half && o <= half;
        var near = (-half - o) / d;
        var far = (half - o) / d;
        if (near > far)
            (near, far) = (far, near);
        if (near > enter)
        {
            enter = near;
            normal = d > 0f ? -axis : axis;
        }
        if (far < exit)
            exit = far;
        return enter <= exit;
    }

    /// <summary>Corners are numbered by bits (bit set = positive side); an edge joins corners one bit apart.</summary>
    private static bool EdgeCandidates(Vector3 o, Vector3 d, Vector3 half, float r, ref float best)
    {
        var found = false;
        for (var corner = 0; corner < 8; corner++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((corner & bit) != 0)
                    continue;
                if (CapsuleEntry(o, d, Corner(half, corner), Corner(half, corner | bit), r, out var t) && t <= best)
                {
                    best = t;
                    found = true;
                }
            }
        }
        return found;
    }

    private static Vector3 Corner(Vector3 half, int bits) => new(
        (bits & 1) != 0 ? half.X : -half.X,
        (bits & 2) != 0 ? half.Y : -half.Y,
        (bits & 4) != 0 ? half.Z : -half.Z);

    /// <summary>Entry into a capsule (segment a–b grown by r) of a ray starting outside it.</summary>
    private static bool CapsuleEntry(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float t)
    {
        t = float.PositiveInfinity;
        var found = false;
        var axis = b - a;
        var lengthSq = axis.LengthSquared();
        if (lengthSq > Tiny)
        {
            // Distance to the axis line equals r: a quadratic in t, scaled by the axis length squared.
            var fromA = o - a;
            var axisDir = Vector3.Dot(axis, d);
            var axisFrom = Vector3.Dot(axis, fromA);
            var qa = lengthSq - axisDir * axisDir;
            var qb = lengthSq * Vector3.Dot(d, fromA) - axisFrom * axisDir;
            var qc = lengthSq * (fromA.LengthSquared() - r * r) - axisFrom * axisFrom;
            var disc = qb * qb - qa * qc;
            if (qa > Tiny * lengthSq && disc >= 0f)
            {
                var side = (-qb - MathF.Sqrt(disc)) / qa;
                var along = axisFrom + side * axisDir;
                if (side >= 0f && along >= 0f && along <= lengthSq)
                {
                    t = side;
                    found = true;
                }
            }
        }
        if (SphereEntry(o, d, a, r, out var capA) && capA < t)
        {
            t = capA;
            found = true;
        }
        if (SphereEntry(o, d, b, r, out var capB) && capB < t)
        {
            t = capB;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Whether a ray from <paramref name="fromCentre"/> (its start less the sphere's centre) may touch,
    /// within <paramref name="max"/>, a sphere of <paramref name="reach"/> around the centre. It
    /// answers false only when the ray clearly passes by, points away or enters beyond
    /// <paramref name="max"/>: the sphere is grown by a ten-thousandth of the distance and of the
    /// radius, a thousand times the rounding by which these world figures differ from the same
    /// ones in a rotated space, so an exact test there never touches what this one turned away.
    /// </summary>
    public static bool MayReach(Vector3 fromCentre, Vector3 d, float reach, float max)
    {
        var grown = reach + 1e-4f * (reach + fromCentre.Length()) + 1e-6f;
        return SphereEntry(fromCentre, d, Vector3.Zero, grown, out var t) && t <= max;
    }

    /// <summary>Entry into a sphere of a ray from outside; false when it passes by or points away.</summary>
    private static bool SphereEntry(Vector3 o, Vector3 d, Vector3 centre, float radius, out float t)
    {
        t = 0f;
        var m = o - centre;
        var b = Vector3.Dot(m, d);
        var c = m.LengthSquared() - radius * radius;
        if (c > 0f && b > 0f)
            return false;
        var disc = b * b - c;
        if (disc < 0f)
            return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }
}
