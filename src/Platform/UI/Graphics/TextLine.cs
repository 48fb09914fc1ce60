namespace Platform.UI;

/// <summary>One line of laid-out text: a slice of the label's text and its width at the chosen size.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
