using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// What a drawing backend offers the UI: quads and runs of text, already placed in screen
/// pixels (origin bottom-left, y up). Everything about layout, fills, tints and fades is
/// worked out before these calls. The painter also measures text with the font it draws.
/// </summary>
public interface IUiPainter : ITextMetrics
{
    /// <summary>
    /// Draws a convex quad (or a triangle when its last two corners coincide), either winding.
    /// The material, when the graphic has one, carries effect properties the backend may
    /// interpret (such as "_R"); its colour and corner colours are already in the quad.
    /// </summary>
    void DrawQuad(in UiQuad quad, Texture2D? texture, Material? material);

    /// <summary>Draws one line of text from its top-left corner.</summary>
    void DrawText(in UiTextRun run);
}
