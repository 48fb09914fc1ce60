/*
 * Stands in for a real painter by appending each draw call to a list, so tests can inspect the
 * output in paint order.
 */
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Keeps every quad and text run it is asked to draw, measuring with the approximate metrics.</summary>
public sealed class RecordingPainter : IUiPainter
{
    /// <summary>
    /// Quads and texts go to separate lists, so the order between a quad and a text is not kept.
    /// </summary>
    public List<(UiQuad Quad, Texture2D? Texture, Material? Material)> Quads { get; } = new();

    public List<UiTextRun> Texts { get; } = new();

    public void DrawQuad(in UiQuad quad, Texture2D? texture, Material? material) => Quads.Add((quad, texture, material));

    public void DrawText(in UiTextRun run) => Texts.Add(run);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        ApproximateTextMetrics.Instance.MeasureWidth(text, fontSize, bold);

    public float LineHeight(float fontSize) => ApproximateTextMetrics.Instance.LineHeight(fontSize);

    /// <summary>
    /// Lets one painter serve several passes without mixing their results.
    /// </summary>
    public void Clear()
    {
        Quads.Clear();
        Texts.Clear();
    }
}
