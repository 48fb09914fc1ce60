namespace Platform.UI;

/// <summary>How wide and how tall text of a given size is, in the same units as the size.</summary>
public interface ITextMetrics
{
    /// <summary>The advance of <paramref name="text"/>, in the regular or bold face.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next one's.</summary>
    float LineHeight(float fontSize);
}
