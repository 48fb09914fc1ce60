using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// One laid-out line of a label: the characters <see cref="Start"/>..<see cref="Start"/>+<see cref="Length"/>
/// of <see cref="Text"/> (the label's whole text), drawn from <see cref="TopLeft"/> (screen pixels, y up) at
/// <see cref="FontSize"/> pixels in the bundled font (its bold face when <see cref="Bold"/>). The outline is
/// drawn around the glyphs when its width is above 0.
/// </summary>
public readonly record struct UiTextRun(
    ReadOnlyMemory<char> Text,
    int Start,
    int Length,
    Vector2 TopLeft,
    float FontSize,
    float Width,
    Color Color,
    Color OutlineColor,
    float OutlineWidth,
    bool Bold)
{
    /// <summary>True when the run is the whole text.</summary>
    public bool IsWholeText => Start == 0 && Length == Text.Length;

    public ReadOnlySpan<char> Characters => Text.Span.Slice(Start, Length);
}
