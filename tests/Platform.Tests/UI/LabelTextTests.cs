/*
 * Checks that a label can take its characters from a caller's reusable buffer and still act like
 * one given a string. One test follows the characters through painting, layout and reading back;
 * the other repeats the rewrite and layout and demands zero allocated bytes.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Labels given their characters from a buffer, as a label rewritten every frame is.</summary>
public class LabelTextTests
{
    private static Label NewLabel() =>
        UiBuilder.Centred(UiBuilder.ScreenCanvas(), "amount", Vector2.Zero, new Vector2(200, 100)).gameObject.AddComponent<Label>();

    [Fact]
    public void Characters_set_from_a_buffer_are_painted_and_read_back_as_the_text()
    {
        using var f = new HostFixture();
        var label = NewLabel();
        label.fontSize = 40f;
        Span<char> buffer = stackalloc char[8];
        "$12.5K".CopyTo(buffer);

        // The buffer is overwritten straight after this call, leaving "$99.5K" in it, so the old
        // text can only be painted if the label kept its own copy.
        label.SetText(buffer[..6]);
        "$99".CopyTo(buffer);
        var painter = new RecordingPainter();
        UiRenderer.Paint(f.Host.World, painter, UiPass.Screen);

        Assert.Equal("$12.5K", Assert.Single(painter.Texts).Characters.ToString());
        // Six characters at half of the 20-pixel font size: 6 × 10 = 60.
        Assert.Equal(60f, painter.Texts[0].Width);
        Assert.Equal("$12.5K", label.text);

        label.SetText("x3");
        label.ForceLayout();
        Assert.Equal("x3", label.text);
        Assert.Equal(2, label.Layout.Lines.Single().Length);
        label.text = "FULL";
        Assert.Equal("FULL", label.Characters.ToString());
    }

    [Fact]
    public void Rewriting_the_characters_every_frame_allocates_nothing()
    {
        using var f = new HostFixture();
        var label = NewLabel();
        label.autoSize = true;
        // Serves only to measure here; measuring adds nothing to its lists, so they cannot grow
        // during the run.
        var painter = new RecordingPainter();
        var count = 0;
        void Frame()
        {
            // A stack buffer keeps the frame itself from allocating, which would spoil the
            // measurement.
            Span<char> buffer = stackalloc char[16];
            (count++ % 7).TryFormat(buffer, out var written);
            "/5".CopyTo(buffer[written..]);
            label.SetText(buffer[..(written + 2)]);
            label.ForceLayout(painter);
        }

        var run = FrameAllocations.Measure(Frame, 20, 200);

        Assert.True(run.TotalBytes == 0, run.ToString());
        // The counter already points past the last frame, hence the minus one: after 8 frames the
        // last text was 7 % 7, "0/5".
        Assert.Equal($"{(count - 1) % 7}/5", label.text);
    }
}
