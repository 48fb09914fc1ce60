using System.Numerics;
using Platform.Hosting;

namespace MintFloor.TestSupport.Workloads;

/// <summary>
/// A finger that has pressed at one world point and keeps dragging round a small circle over
/// another, never lifting: each frame the pointer moves a little and the host steps. The circle is
/// a few pixels wide, so whatever lies under it stays under it.
/// </summary>
public sealed class DragUnderWay
{
    private const float Radius = 4f;

    private readonly GameHost _host;
    private readonly Vector2 _over;
    private int _frame;

    /// <summary>Presses at <paramref name="from"/> and moves over <paramref name="over"/>, a frame each.</summary>
    public DragUnderWay(GameHost host, Vector3 from, Vector3 over)
    {
        _host = host;
        var press = PointerGestures.ScreenPointOf(from);
        _over = PointerGestures.ScreenPointOf(over);
        host.Press(press.X, press.Y);
        host.MoveTo(_over.X, _over.Y);
    }

    /// <summary>One frame of the drag.</summary>
    public void Frame()
    {
        _frame++;
        var angle = _frame * 0.3f;
        _host.PointerMove(_over.X + Radius * MathF.Cos(angle), _over.Y + Radius * MathF.Sin(angle));
        _host.Step(_host.Options.FixedStep);
    }
}
