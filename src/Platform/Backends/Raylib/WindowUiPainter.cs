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
    private float _height;

    public WindowUiPainter(FontSet fonts, GpuTextures textures, FlashShader flash)
    {
        _fonts = fonts;
        _textures = textures;
        _flash = flash;
    }

    /// <summary>Readies a pass over a window <paramref name="height"/> pixels tall; quads may come in either winding.</summary>
    public void Begin(int height)
    {
        _height = height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawQuad(in UiQuad quad, PTexture? texture, PMaterial? material)
    {
        if (material is not null && _flash.IsReady && material.HasProperty(ShaderProperties.R))
        {
            // The progress is one value per quad, so the flash is drawn on its own.
            Rl.BeginShaderMode(_flash.Shader);
            _flash.SetProgress(material.GetFloat(ShaderProperties.R));
            EmitQuad(quad, texture);
            Rl.EndShaderMode();
            return;
        }
        EmitQuad(quad, texture);
    }

    private void EmitQuad(in UiQuad quad, PTexture? texture)
    {
        Rlgl.SetTexture(_textures.Get(texture).Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < 4; i++)
        {
            var c = WorldPass.ToRaylib(quad.Colour(i));
            var uv = quad.Uv(i);
            var v = quad.Vertex(i);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
            Rlgl.Vertex2f(v.X, _height - v.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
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

    public float MeasureWidth(string text, int start, int length, float fontSize, bool bold) =>
        length <= 0 ? 0f : _fonts.Measure(text.AsSpan(start, length), fontSize, bold).X;

    public float LineHeight(float fontSize) => FontSet.LineHeight(fontSize);
}
