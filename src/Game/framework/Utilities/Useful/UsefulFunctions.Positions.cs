using System.Numerics;
using KT.Ferro.Utilities;

/// <summary>Positions around a point, in rings, and along a direction or a line.</summary>
public static partial class UsefulFunctions
{
    /// <summary><paramref name="positionCount"/> points at <paramref name="distance"/> around <paramref name="position"/>, the first straight up, in whole-degree steps.</summary>
    public static List<Vector3> GetPositionListAround(Vector3 position, float distance, int positionCount) =>
        GetPositionListAround(position, distance, positionCount, Vector3.UnitY);

    /// <summary>Rings around <paramref name="position"/>, ring k at (k + 1) × <paramref name="ringDistance"/> with entry k of <paramref name="ringPositionCount"/> points.</summary>
    public static List<Vector3> GetPositionListAround(Vector3 position, float ringDistance, int[] ringPositionCount)
    {
        var positions = new List<Vector3>();
        for (var ring = 0; ring < ringPositionCount.Length; ring++)
            AddRing(positions, position, (ring + 1) * ringDistance, ringPositionCount[ring], Vector3.UnitY);
        return positions;
    }

    /// <summary>Rings around <paramref name="position"/>, ring k at entry k of <paramref name="ringDistance"/> with entry k of <paramref name="ringPositionCount"/> points.</summary>
    public static List<Vector3> GetPositionListAround(Vector3 position, float[] ringDistance, int[] ringPositionCount)
    {
        var positions = new List<Vector3>();
        // A ring needs both its distance and its count.
        var rings = Math.Min(ringDistance.Length, ringPositionCount.Length);
        for (var ring = 0; ring < rings; ring++)
            AddRing(positions, position, ringDistance[ring], ringPositionCount[ring], Vector3.UnitY);
        return positions;
    }

    /// <summary>As the first form, starting from <paramref name="direction"/> instead of straight up.</summary>
    public static List<Vector3> GetPositionListAround(Vector3 position, float distance, int positionCount, Vector3 direction)
    {
        var positions = new List<Vector3>(Math.Max(positionCount, 0));
        AddRing(positions, position, distance, positionCount, direction);
        return positions;
    }

    /// <summary>position + i × <paramref name="distancePerPosition"/> along the unit <paramref name="direction"/>, for i from 0.</summary>
    public static List<Vector3> GetPositionListAlongDirection(Vector3 position, Vector3 direction, float distancePerPosition, int positionCount)
    {
        var unit = direction.Normalized();
        var positions = new List<Vector3>(Math.Max(positionCount, 0));
        for (var i = 0; i < positionCount; i++)
            positions.Add(position + unit * (i * distancePerPosition));
        return positions;
    }

    /// <summary>
    /// <paramref name="positionCount"/> evenly spaced points ending at <paramref name="positionEnd"/>: from the start itself
    /// with <paramref name="includeStart"/>, else from one step after it.
    /// </summary>
    public static List<Vector3> GetPositionListAlongAxis(Vector3 positionStart, Vector3 positionEnd, int positionCount, bool includeStart)
    {
        var positions = new List<Vector3>(Math.Max(positionCount, 0));
        if (positionCount <= 0)
            return positions;
        var span = positionEnd - positionStart;
        if (includeStart)
        {
            // One point has no step to take: it is the start.
            var step = positionCount > 1 ? span / (positionCount - 1) : Vector3.Zero;
            for (var i = 0; i < positionCount; i++)
                positions.Add(positionStart + step * i);
        }
        else
        {
            var step = span / positionCount;
            for (var i = 1; i <= positionCount; i++)
                positions.Add(positionStart + step * i);
        }
        return positions;
    }

    private static void AddRing(List<Vector3> positions, Vector3 centre, float distance, int count, Vector3 direction)
    {
        if (count <= 0)
            return;
        // Whole degrees, as the layouts were tuned: 7 points are 51 degrees apart, not 51.43.
        var step = 360 / count;
        for (var i = 0; i < count; i++)
            positions.Add(centre + VectorExtensions.ApplyRotationToVector(direction, i * step) * distance);
    }
}
