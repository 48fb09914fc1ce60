using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>The frame's clear colour and, for a camera with a top colour, the gradient over its rectangle (window pixels, y down).</summary>
internal readonly record struct Background(Color Bottom, Color Top, bool Gradient, int X, int Y, int Width, int Height)
{
    public static Background Of(in CameraView view, int screenHeight)
    {
        var (x, top, w, h) = view.WindowRect(screenHeight);
        return new Background(WorldPass.ToRaylib(view.Background), WorldPass.ToRaylib(view.BackgroundTop), view.HasGradient, x, top, w, h);
    }

    public static void Paint(Background b)
    {
        Rl.ClearBackground(b.Bottom);
        // Drawn without depth, so the world pass covers it wherever something stands.
        if (b.Gradient)
            Rl.DrawRectangleGradientV(b.X, b.Y, b.Width, b.Height, b.Top, b.Bottom);
    }
}
