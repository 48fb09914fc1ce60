/*
 * Maps progress to a point on a line or curve through a start and its waypoints. The constructor
 * measures each segment once; At turns progress into a distance, finds the segment holding it and
 * lets Point work out the position. Nothing changes after construction.
 */
using System.Numerics;

namespace Platform.Tweening;

/// <summary>
/// A path through waypoints, walked at an even speed: progress is spread over the segments by their length.
/// Curved segments are measured by sampling.
/// </summary>
internal sealed class WaypointPath
{
    private const int Samples = 8;

    private readonly Vector3[] _points;
    /// <summary>
    /// Entry s is the length from _points[s] to _points[s + 1], so there is one entry fewer than
    /// points.
    /// </summary>
    private readonly float[] _lengths;
    private readonly PathType _type;
    private readonly float _total;

    public WaypointPath(Vector3 start, IReadOnlyList<Vector3> waypoints, PathType type)
    {
        // The type and points must be set before the measuring loop, because Measure and Point
        // read them.
        _type = type;
        _points = new Vector3[waypoints.Count + 1];
        _points[0] = start;
        for (var i = 0; i < waypoints.Count; i++)
            _points[i + 1] = waypoints[i];
        _lengths = new float[Math.Max(_points.Length - 1, 0)];
        for (var s = 0; s < _lengths.Length; s++)
        {
            _lengths[s] = Measure(s);
            _total += _lengths[s];
        }
    }

    public Vector3 At(float progress)
    {
        if (_lengths.Length == 0 || progress <= 0f)
            return _points[0];
        if (progress >= 1f)
            return _points[^1];
        var distance = progress * _total;
        var segment = 0;
        // With lengths 3 and 1, progress 0.875 is distance 3.5, which leaves 0.5 in the second
        // segment. Stopping at the last segment keeps rounding from running past the array.
        while (segment < _lengths.Length - 1 && distance > _lengths[segment])
            distance -= _lengths[segment++];
        // A zero-length segment, as from a repeated waypoint, takes its end instead of dividing by
        // zero.
        var u = _lengths[segment] > 0f ? Math.Clamp(distance / _lengths[segment], 0f, 1f) : 1f;
        return Point(segment, u);
    }

    private float Measure(int segment)
    {
        if (_type == PathType.Linear)
            return Vector3.Distance(_points[segment], _points[segment + 1]);
        var length = 0f;
        var previous = _points[segment];
        for (var i = 1; i <= Samples; i++)
        {
            var next = Point(segment, i / (float)Samples);
            length += Vector3.Distance(previous, next);
            previous = next;
        }
        return length;
    }

    private Vector3 Point(int segment, float u)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (_type == PathType.Linear)
            return Vector3.Lerp(p1, p2, u);
        // The ends are mirrored so the curve leaves the first point and reaches the last one head on.
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : 2f * p2 - p1;
        var u2 = u * u;
        var u3 = u2 * u;
        // A Catmull-Rom curve: u = 0 gives p1 and u = 1 gives p2, so it passes through every
        // waypoint, and p0 and p3 only shape the slopes.
        return 0.5f * (2f * p1 + (-p0 + p2) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (-p0 + 3f * p1 - 3f * p2 + p3) * u3);
    }
}
