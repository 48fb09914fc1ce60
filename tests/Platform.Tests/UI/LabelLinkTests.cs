/*
 * Checks how a label turns link tags into ranges over its shown text, and how a screen point is
 * mapped back to one of those ranges. Tests build a label through one helper with a fixed font
 * size and no wrapping, so a second helper can work out where any character sits. Copying a label
 * is covered too, because the ranges must travel with it.
 */
using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class LabelLinkTests : IDisposable
{
    private const float FontSize = 40f;
    /// <summary>
    /// The test framework creates the class anew for each case, so each gets its own host, which
    /// Dispose then releases.
    /// </summary>
    private readonly HostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Expected entries read id@start+length, counted in the shown text after the tags are gone:
    /// "terms" begins at 5 and is 5 long. A link left open runs to the end of the text. A tag with
    /// an empty id or without its closing bracket is kept as plain text and yields no link.
    /// </summary>
    [Theory]
    [InlineData("plain words", "plain words", "")]
    [InlineData("Read <link=\"https://a.example/terms\">terms</link> now", "Read terms now", "https://a.example/terms@5+5")]
    [InlineData("<link=a>one</link> and <link=\"b\">two</link>", "one and two", "a@0+3 b@8+3")]
    [InlineData("left <link=open>to the end", "left to the end", "open@5+10")]
    [InlineData("broken <link=> and <link=\"x\" tail", "broken <link=> and <link=\"x\" tail", "")]
    public void Link_tags_are_read_out_of_the_shown_text(string text, string shown, string expected)
    {
        var label = NewLabel(text);

        Assert.Equal(text, label.text);
        Assert.Equal(shown, label.shownText);
        Assert.Equal(expected, string.Join(' ', label.links.Select(l => $"{l.GetLinkID()}@{l.start}+{l.length}")));
    }

    [Fact]
    public void The_link_under_a_screen_point_is_found_character_by_character()
    {
        var label = NewLabel("Read <link=\"terms\">terms</link> now\nsee <link=\"help\">help</link>");

        Assert.Equal(0, label.FindLinkAt(ScreenPointOf(label, 0, 5), null));
        // Columns 5 to 9 hold "terms", so 9 is the last hit and the space at 10 the first miss.
        Assert.Equal(0, label.FindLinkAt(ScreenPointOf(label, 0, 9), null));
        Assert.Equal(-1, label.FindLinkAt(ScreenPointOf(label, 0, 10), null));
        Assert.Equal(-1, label.FindLinkAt(ScreenPointOf(label, 0, 2), null));
        Assert.Equal(1, label.FindLinkAt(ScreenPointOf(label, 1, 5), null));
        Assert.Equal(-1, label.FindLinkAt(ScreenPointOf(label, 2, 0), null));
    }

    [Fact]
    public void A_copy_of_a_label_keeps_its_links()
    {
        var label = NewLabel("go <link=\"x\">here</link>");

        var copy = EngineObject.Instantiate(label, label.transform.parent);

        Assert.Equal("go here", copy.shownText);
        // Equal compares the links one by one, while NotSame demands that the copy own a separate
        // collection.
        Assert.Equal(label.links, copy.links);
        Assert.NotSame(label.links, copy.links);
    }

    private static Label NewLabel(string text)
    {
        var rect = UiBuilder.Rect(UiBuilder.ScreenCanvas(), "Text", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 300f));
        var label = rect.gameObject.AddComponent<Label>();
        label.fontSize = FontSize;
        label.wordWrap = false;
        label.text = text;
        return label;
    }

    // The middle of a character's box, laid out top left in the headless metrics (each character half a size wide).
    private static Vector2 ScreenPointOf(Label label, int line, int column)
    {
        var r = label.rectTransform.rect;
        var local = new Vector3(
            r.xMin + (column + 0.5f) * ApproximateTextMetrics.CharacterWidth * FontSize,
            r.yMax - (line + 0.5f) * ApproximateTextMetrics.LineSpacing * FontSize, 0f);
        // On a screen canvas the world position is already in pixels, so no camera is needed.
        var world = label.transform.TransformPoint(local);
        return new Vector2(world.X, world.Y);
    }
}
