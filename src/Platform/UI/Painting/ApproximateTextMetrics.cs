namespace Platform.UI;

/// <summary>
/// A stand-in for a real font when nothing is drawn: every character is half an em wide and a
/// line is 1.2 em, so layout and auto-size behave sensibly (and predictably) in headless runs.
/// </summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public const float CharacterWidth = 0.5f;
    public const float LineSpacing = 1.2f;

    public static ApproximateTextMetrics Instance { get; } = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * CharacterWidth * fontSize;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
