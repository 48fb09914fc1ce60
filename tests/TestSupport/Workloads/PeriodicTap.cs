using System.Numerics;
using Platform.Hosting;

namespace MintFloor.TestSupport.Workloads;

/// <summary>
/// A finger that taps one screen point at a steady interval of game time (press in one frame,
/// release in the next) while the host runs a fixed step a frame: a player who keeps pressing a button.
/// </summary>
public sealed class PeriodicTap(GameHost host, Vector2 point, float periodSeconds)
{
    private readonly int _periodFrames = Math.Max(2, (int)MathF.Round(periodSeconds / host.Options.FixedStep));
    private int _frame;

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    public void Frame()
    {
        var phase = ++_frame % _periodFrames;
        if (phase == 0)
            host.PointerDown(point.X, point.Y);
        else if (phase == 1 && _frame > 1)
        {
            host.PointerUp(point.X, point.Y);
            Taps++;
        }
        host.Step(host.Options.FixedStep);
    }
}
