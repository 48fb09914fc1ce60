/*
 * Checks line breaking and automatic font sizing in TextLayout, first on its own with fixed
 * metrics and then through a Label. Update does the work and leaves the lines, height and chosen
 * font size on the layout object, which the tests then read.
 */
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>With the approximate metrics a character is half the size wide and a line 1.2 times the size high.</summary>
public class TextLayoutTests
{
    private static readonly ITextMetrics Metrics = ApproximateTextMetrics.Instance;

    /// <summary>
    /// Lines hold only a start and a length into the source text, so the same string passed to
    /// Update must be passed here.
    /// </summary>
    private static string Lines(TextLayout layout, string text) =>
        string.Join("|", layout.Lines.Select(l => text.Substring(l.Start, l.Length)));

    [Theory]
    [InlineData("one two three", 40f, true, "one two|three")]
    [InlineData("one two three", 1000f, true, "one two three")]
    [InlineData("a\nb c", 1000f, true, "a|b c")]
    [InlineData("a\n\nb", 1000f, true, "a||b")]
    [InlineData("supercalifragilistic ok", 20f, true, "supercalifragilistic|ok")]
    [InlineData("one   two", 20f, true, "one|two")]
    [InlineData("  lead", 1000f, true, "  lead")]
    [InlineData("one two three", 10f, false, "one two three")]
    [InlineData("", 100f, true, "")]
    public void Text_wraps_at_spaces_and_breaks_at_new_lines(string text, float width, bool wrap, string expected)
    {
        var layout = new TextLayout();

        // At size 10 a character is 5 wide, so "one two" takes 35 and fits in 40 while the full
        // text needs 65. A word longer than the width stays whole, and spaces at a wrap belong to
        // neither line.
        layout.Update(text, width, 1000f, 10f, false, 0f, 0f, wrap, false, Metrics);

        Assert.Equal(expected, Lines(layout, text));
    }

    [Theory]
    [InlineData("HELLO", 200f, 50f, 41.6667f)]
    [InlineData("HELLO", 100f, 200f, 40f)]
    [InlineData("AB CD", 50f, 200f, 50f)]
    [InlineData("LONGTEXT", 10f, 10f, 18f)]
    [InlineData("A", 1000f, 1000f, 72f)]
    public void Auto_size_takes_the_largest_size_that_fits_within_the_bounds(string text, float width, float height, float expected)
    {
        var layout = new TextLayout();

        // The size is the smaller of the width and height limits, held between 18 and 72. "HELLO"
        // in 200 by 50 allows 80 by width but 50 / 1.2 = 41.67 by height. "AB CD" reaches 50 only
        // by wrapping into two lines.
        layout.Update(text, width, height, 36f, true, 18f, 72f, true, false, Metrics);

        Assert.Equal(expected, layout.FontSize, 1);
        // At either limit the size is clamped and need not fit: "LONGTEXT" at 18 is 72 wide in a
        // width of 10.
        if (expected is > 18f and < 72f)
        {
            Assert.True(layout.Height <= height + 1e-3f);
            Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 1e-3f));
        }
    }

    [Fact]
    public void A_label_sized_in_its_rectangle_lays_out_without_painting()
    {
        using var f = new HostFixture();
        var label = UiBuilder.Centred(UiBuilder.ScreenCanvas(), "money", System.Numerics.Vector2.Zero, new(200, 50))
            .gameObject.AddComponent<Label>();
        label.text = "HELLO";
        label.autoSize = true;

        label.ForceLayout();

        // The size is in canvas units, 50 / 1.2, and is not halved by the canvas scale.
        Assert.Equal(41.67f, label.LaidOutFontSize, 1);
    }
}
