using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace MintFloor.Bench;

/// <summary>
/// The plain raylib loop: one frame's drawing calls, recorded from our window, issued again with the
/// same values, shader and GPU resources, and nothing of the engine or the game around them.
/// </summary>
internal sealed class FrameReplay(Action[] steps)
{
    public int Steps => steps.Length;

    public void Frame()
    {
        Rl.BeginDrawing();
        for (var i = 0; i < steps.Length; i++)
            steps[i]();
        Rl.EndDrawing();
    }

    /// <summary>Draws the frame once and returns the picture (the caller unloads it).</summary>
    public Image Capture()
    {
        Rl.BeginDrawing();
        for (var i = 0; i < steps.Length; i++)
            steps[i]();
        Rlgl.DrawRenderBatchActive();
        var picture = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        return picture;
    }
}
