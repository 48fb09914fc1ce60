/*
 * Draws lines through the static Debug class and watches the current host's line list as its clock
 * moves in half-second steps.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class DebugLineTests
{
    [Fact]
    public void A_debug_line_lasts_its_duration_in_real_seconds_and_one_of_no_duration_a_single_frame()
    {
        using var f = new HostFixture(step: 0.5f);
        var lines = f.Host.World.Rendering.DebugLines;
        f.Host.Step(0.5f);

        Debug.DrawLine(Vector3.Zero, Vector3.UnitX, Color.red, 1f);
        Debug.DrawRay(Vector3.Zero, Vector3.UnitY);
        Assert.Equal([Color.red, Color.white], lines.Lines.Select(l => l.Color));
        Assert.Equal(Vector3.UnitY, lines.Lines[1].End);

        f.Host.Step(0.5f);
        // Drawn at 0.5 s, the one-second line runs to 1.5 s and survives at 1.0 s, while the ray
        // had no duration.
        lines.Prune(f.Host.World.Clock.realtimeSinceStartupAsDouble);
        Assert.Equal([Vector3.UnitX], lines.Lines.Select(l => l.End));

        f.Host.Step(0.5f);
        f.Host.Step(0.5f);
        // At 2.0 s the red line has gone, and a NaN duration still shows the line.
        Debug.DrawLine(Vector3.Zero, Vector3.UnitZ, duration: float.NaN);
        Assert.Equal([Vector3.UnitZ], lines.Lines.Select(l => l.End));
    }
}
