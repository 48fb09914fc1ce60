using Platform.Rendering;
using Platform.UI;

namespace MintFloor.TestSupport.Workloads;

/// <summary>A painter that only counts what it is given and measures text as the window would, so painting runs all its layout work.</summary>
public sealed class SilentPainter : IUiPainter
{
    public int Quads { get; set; }

    public int TextRuns { get; set; }

    public void DrawQuad(in UiQuad quad, Texture2D? texture, Material? material) => Quads++;

    public void DrawText(in UiTextRun run) => TextRuns++;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        ApproximateTextMetrics.Instance.MeasureWidth(text, fontSize, bold);

    public float LineHeight(float fontSize) => ApproximateTextMetrics.Instance.LineHeight(fontSize);
}
