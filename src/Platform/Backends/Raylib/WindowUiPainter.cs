using System.Numerics;
using Platform.UI;
using Raylib_cs;
using Platform.Rendering;
using Rl = Raylib_cs.Raylib;
using PMaterial = Platform.Rendering.Material;
using PTexture = Platform.Rendering.Texture2D;

namespace Platform.Backends.Raylib;

/// <summary>
/// Draws the UI's quads and text in the window. The UI hands over screen pixels with the origin
/// at the bottom-left; the window's origin is the top-left, so every y is flipped here, and so is
/// every texture row (the UI's v = 0 is an image's bottom row).
/// </summary>
internal sealed class WindowUiPainter : IUiPainter
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    private readonly FontSet _fonts;
    private readonly GpuTextures _textures;
    private readonly FlashShader _flash;
    private readonly FrameRecorder _recorder;
    private float _height;

    public WindowUiPainter(FontSet fonts, GpuTextures textures, FlashShader flash, FrameRecorder recorder)
    {
        _fonts = fonts;
        _textures = textures;
        _flash = flash;
        _recorder = recorder;
    }

    /// <summary>One quad as drawn: in UI pixels (y up) over a window this tall, with the flash's progress or NaN for a plain quad.</summary>
    internal readonly record struct QuadDraw(UiQuad Quad, uint Texture, float WindowHeight, float Flash);

    /// <summary>Readies a pass over a window <paramref name="height"/> pixels tall; quads may come in either winding.</summary>
    public void Begin(int height)
    {
        _height = height;
        Begin();
        if (_recorder.IsRecording)
            _recorder.Add(Begin);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (_recorder.IsRecording)
            _recorder.Add(End);
    }

    private static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public void DrawQuad(in UiQuad quad, PTexture? texture, PMaterial? material)
    {
        // The flash's progress is one value per quad, so a flash is drawn on its own.
        var flash = material is not null && _flash.IsReady && material.HasProperty(ShaderProperties.R) ? material.GetFloat(ShaderProperties.R) : float.NaN;
        var draw = new QuadDraw(quad, _textures.Get(texture).Id, _height, flash);
        Paint(draw);
        if (_recorder.IsRecording)
            _recorder.Add(Paint, draw);
    }

    private void Paint(QuadDraw draw)
    {
        if (!float.IsNaN(draw.Flash))
        {
            Rl.BeginShaderMode(_flash.Shader);
            _flash.SetProgress(draw.Flash);
        }
        Rlgl.SetTexture(draw.Texture);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < 4; i++)
        {
            var c = WorldPass.ToRaylib(draw.Quad.Colour(i));
            var uv = draw.Quad.Uv(i);
            var v = draw.Quad.Vertex(i);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
            Rlgl.Vertex2f(v.X, draw.WindowHeight - v.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (!float.IsNaN(draw.Flash))
            Rl.EndShaderMode();
    }

    public void DrawText(in UiTextRun run)
    {
        var topLeft = new Vector2(run.TopLeft.X, _height - run.TopLeft.Y);
        var text = run.Characters;
        if (run.OutlineWidth > 0f && run.OutlineColor.a > 0f)
        {
            var outline = WorldPass.ToRaylib(run.OutlineColor);
            foreach (var offset in OutlineOffsets)
                _fonts.Draw(text, topLeft + offset * run.OutlineWidth, run.FontSize, outline, run.Bold);
        }
        _fonts.Draw(text, topLeft, run.FontSize, WorldPass.ToRaylib(run.Color), run.Bold);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        text.IsEmpty ? 0f : _fonts.Measure(text, fontSize, bold).X;

    public float LineHeight(float fontSize) => FontSet.LineHeight(fontSize);
}
