using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Lines drawn for a while to show what code is doing (a path, a radius), over the world and never
/// part of it: nothing hits them and nothing saves them. Each one lasts its duration in real
/// seconds; one of no duration is drawn in one frame.
/// </summary>
public sealed class DebugLines
{
    private readonly List<Line> _lines = new();

    /// <summary>One line and the real time (since start-up) up to which it is drawn.</summary>
    public readonly record struct Line(Vector3 Start, Vector3 End, Color Color, double Until);

    public IReadOnlyList<Line> Lines => _lines;

    public void Add(Vector3 start, Vector3 end, Color color, double now, float duration)
    {
        Prune(now);
        _lines.Add(new Line(start, end, color, now + Math.Max(0f, float.IsFinite(duration) ? duration : 0f)));
    }

    /// <summary>Lets go of the lines whose time is over.</summary>
    public void Prune(double now)
    {
        var kept = 0;
        for (var i = 0; i < _lines.Count; i++)
            if (_lines[i].Until >= now)
                _lines[kept++] = _lines[i];
        if (kept < _lines.Count)
            _lines.RemoveRange(kept, _lines.Count - kept);
    }
}
