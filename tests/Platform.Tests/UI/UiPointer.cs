using Platform.Hosting;

namespace Platform.Tests.UI;

/// <summary>Pointer gestures in screen pixels, one frame per step.</summary>
public static class UiPointer
{
    public static void Tap(this GameHost host, float x, float y) => host.Drag(x, y, x, y);

    /// <summary>Press at one point, move to another in the next frame, release there in the frame after.</summary>
    public static void Drag(this GameHost host, float fromX, float fromY, float toX, float toY)
    {
        host.PointerDown(fromX, fromY);
        host.Step(0.1f);
        host.PointerMove(toX, toY);
        host.Step(0.1f);
        host.PointerUp(toX, toY);
        host.Step(0.1f);
    }
}
