using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Bench;

/// <summary>A painter that draws nothing but measures text like the real one, so a frame pays for the whole UI walk and no GPU.</summary>
internal sealed class NullPainter : IUiPainter
{
    public void DrawQuad(in UiQuad quad, Texture2D? texture, Material? material) { }

    public void DrawText(in UiTextRun run) { }

    public float MeasureWidth(string text, int start, int length, float fontSize, bool bold) =>
        ApproximateTextMetrics.Instance.MeasureWidth(text, start, length, fontSize, bold);

    public float LineHeight(float fontSize) => ApproximateTextMetrics.Instance.LineHeight(fontSize);
}
