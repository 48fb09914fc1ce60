/*
 * Draws a small frame-rate box in the window's top-left corner while it is switched on, keeping
 * the last text until a second of window time has passed.
 */
using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>The frames-per-second counter F3 toggles; its text is remade once a second, not every frame.</summary>
internal sealed class FpsOverlay
{
    private static readonly Raylib_cs.Color Ink = new(240, 244, 236, 255);
    private static readonly Raylib_cs.Color Shade = new(20, 24, 28, 170);
    private string _text = "";
    /// <summary>
    /// Starts at zero, so the first visible draw already builds the text and the box is not shown
    /// empty.
    /// </summary>
    private double _nextRefresh;

    public bool Visible { get; set; }

    public void Draw(FontSet fonts)
    {
        if (!Visible)
            return;
        var now = Rl.GetTime();
        if (now >= _nextRefresh)
        {
            _text = $"{Rl.GetFPS()} fps";
            _nextRefresh = now + 1.0;
        }
        var size = fonts.Measure(_text, 20f);
        Rl.DrawRectangle(6, 6, (int)size.X + 12, (int)size.Y + 8, Shade);
        fonts.Draw(_text, new Vector2(12f, 10f), 20f, Ink);
    }
}
