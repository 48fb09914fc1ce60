using System.Numerics;
using Platform.Cameras;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;

namespace MintFloor.TestSupport;

/// <summary>
/// A finger on the headless host: events injected into the host's input, as the window feeds
/// them, one frame of the host's step per event. Screen points are pixels from the bottom-left
/// corner; world points go through a camera (the main one unless given) to the pixel it shows them at.
/// </summary>
public static class PointerGestures
{
    public static void Press(this GameHost host, float x, float y)
    {
        host.PointerDown(x, y);
        host.Step(host.Options.FixedStep);
    }

    public static void MoveTo(this GameHost host, float x, float y)
    {
        host.PointerMove(x, y);
        host.Step(host.Options.FixedStep);
    }

    public static void Release(this GameHost host, float x, float y)
    {
        host.PointerUp(x, y);
        host.Step(host.Options.FixedStep);
    }

    /// <summary>Press at one point, move to another in the next frame, release there in the frame after.</summary>
    public static void Drag(this GameHost host, float fromX, float fromY, float toX, float toY)
    {
        host.Press(fromX, fromY);
        host.MoveTo(toX, toY);
        host.Release(toX, toY);
    }

    public static void Tap(this GameHost host, float x, float y) => host.Drag(x, y, x, y);

    /// <summary>The screen pixel <paramref name="camera"/> (or the main camera) shows <paramref name="world"/> at.</summary>
    public static Vector2 ScreenPointOf(Vector3 world, Camera? camera = null)
    {
        var eye = camera ?? Camera.main ?? throw new InvalidOperationException("No camera to look through: the scene has no main camera.");
        var screen = eye.WorldToScreenPoint(world);
        if (screen.Z <= 0f)
            throw new ArgumentException($"The point {world} is behind the camera, so no pixel shows it.", nameof(world));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The middle of a UI object's rectangle on the screen, in pixels.</summary>
    public static Vector2 ScreenCentreOf(Component ui)
    {
        var corners = new Vector3[4];
        RectTransform.For(ui.gameObject).GetWorldCorners(corners);
        return new Vector2(corners.Average(c => c.X), corners.Average(c => c.Y));
    }

    /// <summary>Taps the middle of a UI object, as a player's finger would.</summary>
    public static void TapUi(this GameHost host, Component ui)
    {
        var at = ScreenCentreOf(ui);
        host.Tap(at.X, at.Y);
    }

    public static void TapWorld(this GameHost host, Vector3 world, Camera? camera = null)
    {
        var at = ScreenPointOf(world, camera);
        host.Tap(at.X, at.Y);
    }

    public static void DragWorld(this GameHost host, Vector3 from, Vector3 to, Camera? camera = null)
    {
        var (a, b) = (ScreenPointOf(from, camera), ScreenPointOf(to, camera));
        host.Drag(a.X, a.Y, b.X, b.Y);
    }
}
