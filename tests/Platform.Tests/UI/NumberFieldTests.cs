/*
 * Drives a number field through the host as a user would: tap to focus, type, then finish with a
 * key or a press elsewhere. Setup builds the field, its text and a second target, and records the
 * change and rejection events. Each test steps frames between inputs and then compares the value,
 * the shown text and the events.
 */
using System.Numerics;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public class NumberFieldTests
{
    private sealed class Setup
    {
        public Setup(float start, float max = float.PositiveInfinity)
        {
            var canvas = UiBuilder.ScreenCanvas();
            var face = UiBuilder.Image(canvas, "field", new Vector2(0f, 200f), new Vector2(300f, 100f));
            Field = face.gameObject.AddComponent<NumberField>();
            Field.textComponent = UiBuilder.Label(face, "value", Vector2.Zero, new Vector2(300f, 100f), "");
            Field.maxValue = max;
            // The listeners are attached after the start value is set, so the lists hold only what
            // the test itself causes.
            Field.SetValueWithoutNotify(start);
            Field.onValueChanged.AddListener(Changes.Add);
            Field.onRejected.AddListener(Rejected.Add);
            // Spans y -450 to -350, well clear of the field's 150 to 250, so a tap on it lands
            // outside the field.
            Elsewhere = UiBuilder.Image(canvas, "elsewhere", new Vector2(0f, -400f), new Vector2(300f, 100f));
        }

        public NumberField Field { get; }

        public Image Elsewhere { get; }

        public List<float> Changes { get; } = new();

        public List<string> Rejected { get; } = new();
    }

    /// <summary>
    /// A comma counts as the decimal point, and letters are dropped, so "x4y2" becomes 42. A value
    /// above the maximum is clamped, 500 to 100, and still reported as a change. "1-2" can be typed
    /// but is no number, so the old 3 stays. Escape and empty input restore 3 as well.
    /// </summary>
    [Theory]
    [InlineData("12.5", "return", 12.5f, true)]
    [InlineData("7,25", "return", 7.25f, true)]
    [InlineData("x4y2", "return", 42f, true)]
    [InlineData("99", "press elsewhere", 99f, true)]
    [InlineData("500", "return", 100f, true)]
    [InlineData("1-2", "return", 3f, false)]
    [InlineData("99", "escape", 3f, false)]
    [InlineData("", "return", 3f, false)]
    public void Typing_replaces_the_value_and_only_a_number_is_taken(string typed, string end, float expected, bool changed)
    {
        using var f = new HostFixture();
        var s = new Setup(3f, max: 100f);
        f.Host.Step(0.1f);
        Assert.Equal("3", s.Field.textComponent!.text);

        f.Host.TapUi(s.Field);
        Assert.True(s.Field.isEditing);
        f.Host.TypeText(typed);
        f.Host.Step(0.1f);
        switch (end)
        {
            case "return": f.Host.KeyDown(KeyCode.Return); f.Host.Step(0.1f); break;
            case "escape": f.Host.KeyDown(KeyCode.Escape); f.Host.Step(0.1f); break;
            default: f.Host.TapUi(s.Elsewhere); break;
        }

        Assert.False(s.Field.isEditing);
        Assert.Equal(expected, s.Field.value);
        // One change event per accepted entry, carrying the clamped value rather than the typed
        // one.
        Assert.Equal(changed ? [expected] : [], s.Changes);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Field.textComponent.text);
        // Only text that fails to parse is reported as rejected; empty or cancelled input ends
        // silently.
        Assert.Equal(typed == "1-2" ? ["1-2"] : [], s.Rejected);
    }

    [Fact]
    public void Backspace_edits_the_shown_value_instead_of_replacing_it()
    {
        using var f = new HostFixture();
        var s = new Setup(35f);
        f.Host.TapUi(s.Field);

        // With backspace as the first key the shown "35" becomes "3", and the 8 is then appended.
        // Had the 8 come first, it would have replaced the whole value.
        f.Host.KeyDown(KeyCode.Backspace);
        f.Host.Step(0.1f);
        f.Host.KeyUp(KeyCode.Backspace);
        f.Host.TypeText("8");
        f.Host.Step(0.1f);
        // While editing, the text ends in a caret bar, which is not part of the value.
        Assert.Equal("38|", s.Field.textComponent!.text);
        f.Host.KeyDown(KeyCode.Return);
        f.Host.Step(0.1f);

        Assert.Equal([38f], s.Changes);
    }

    [Fact]
    public void A_field_that_is_not_interactable_does_not_start_editing()
    {
        using var f = new HostFixture();
        var s = new Setup(3f);
        s.Field.interactable = false;

        f.Host.TapUi(s.Field);
        // With no field editing, the typed 9 has nowhere to go and the value stays 3.
        f.Host.TypeText("9");
        f.Host.Step(0.1f);

        Assert.False(s.Field.isEditing);
        Assert.Equal(3f, s.Field.value);
    }
}
