/*
 * Checks how buttons and toggles answer a simulated pointer: which presses become clicks, which
 * target wins where several overlap, how the tint follows the interactable state and how listeners
 * are run. Each test creates its HostFixture first, builds a canvas through UiBuilder, moves the
 * pointer in screen pixels and then reads the outcome. A button built with a log list adds its
 * name there on a click, so the list tells both how many clicks came and from which buttons. Tap
 * and Drag need no further call before the asserts, while tests that use PointerDown and PointerUp
 * run Step themselves.
 */
using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// On the default 540×960 screen the reference canvas is scaled by 0.5, so a 200×200 button at
/// the centre covers pixels 220..320 by 430..530.
/// </summary>
public class ButtonTests
{
    /// <summary>
    /// The inside points are the button's centre and a point 40 pixels off it on both axes, still
    /// within the half size of 50; the outside point misses on both axes. They are constants so
    /// that the InlineData attributes can use them.
    /// </summary>
    private const float InX = 270, InY = 480, In2X = 310, In2Y = 520, OutX = 100, OutY = 100;

    /// <summary>
    /// The second row shows that the two ends may differ as long as both are on the button. The
    /// last row guards against a click when the button was not touched at all.
    /// </summary>
    [Theory]
    [InlineData(InX, InY, InX, InY, 1)]
    [InlineData(InX, InY, In2X, In2Y, 1)]
    [InlineData(InX, InY, OutX, OutY, 0)]
    [InlineData(OutX, OutY, InX, InY, 0)]
    [InlineData(OutX, OutY, OutX, OutY, 0)]
    public void A_click_needs_the_press_and_the_release_on_the_same_button(float downX, float downY, float upX, float upY, int clicks)
    {
        using var f = new HostFixture();
        var log = new List<string>();
        UiBuilder.Button(UiBuilder.ScreenCanvas(), "buy", Vector2.Zero, new Vector2(200, 200), log);

        f.Host.Drag(downX, downY, upX, upY);

        Assert.Equal(clicks, log.Count);
    }

    [Fact]
    public void Leaving_the_button_and_coming_back_before_the_release_still_clicks()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        UiBuilder.Button(UiBuilder.ScreenCanvas(), "buy", Vector2.Zero, new Vector2(200, 200), log);

        f.Host.Press(InX, InY);
        // The pointer is off the button only while held down. Just the two ends decide, so the
        // trip outside must not cancel the click.
        f.Host.MoveTo(OutX, OutY);
        f.Host.Release(In2X, In2Y);

        Assert.Single(log);
    }

    /// <summary>
    /// The names are keys into the switch of the test below. A new row needs a case there, because
    /// an unmatched name leaves the button as built and it clicks once.
    /// </summary>
    public static TheoryData<string, int> Setups() => new()
    {
        { "not interactable", 0 },
        { "group above not interactable", 0 },
        { "group above lets rays through", 0 },
        { "object inactive", 0 },
        { "button switched off", 0 },
        { "inner canvas switched off", 0 },
        { "label on top", 1 },
        { "image child on top", 1 },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void Only_a_live_interactable_button_clicks(string setup, int clicks)
    {
        using var f = new HostFixture();
        var log = new List<string>();
        var canvas = UiBuilder.ScreenCanvas();
        // The panel is as large as the reference canvas (540 / 0.5 by 960 / 0.5) and sits between
        // canvas and button, so a group or canvas added to it acts on the button from above.
        var panel = UiBuilder.Centred(canvas, "panel", Vector2.Zero, new Vector2(1080, 1920));
        var button = UiBuilder.Button(panel, "buy", Vector2.Zero, new Vector2(200, 200), log);
        switch (setup)
        {
            case "not interactable": button.interactable = false; break;
            case "group above not interactable": panel.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            // Here the button itself stays interactable; it gets no click because the pointer no
            // longer finds anything below the group.
            case "group above lets rays through": panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "object inactive": button.gameObject.SetActive(false); break;
            case "button switched off": button.enabled = false; break;
            // Only the nested canvas is off. The outer one stays enabled, so the missing click
            // comes from the inner canvas alone.
            case "inner canvas switched off": panel.gameObject.AddComponent<Canvas>().enabled = false; break;
            // The last two cases put a graphic over the tapped point as a child of the button. The
            // click has to reach the button above it in the hierarchy.
            case "label on top": UiBuilder.Centred(button, "caption", Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<Label>().text = "BUY"; break;
            case "image child on top": UiBuilder.Image(button, "icon", Vector2.Zero, new Vector2(100, 100)); break;
        }

        f.Host.Tap(InX, InY);

        Assert.Equal(clicks, log.Count);
    }

    [Fact]
    public void The_top_most_target_wins()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        // The high canvas is created first, so its win over the low one must come from the sorting
        // order and not from the order of creation.
        var high = UiBuilder.ScreenCanvas("high", sortingOrder: 5);
        UiBuilder.Button(high, "on high canvas", new Vector2(-300, 0), new Vector2(200, 200), log);
        var low = UiBuilder.ScreenCanvas("low", sortingOrder: 0);
        UiBuilder.Button(low, "on low canvas", new Vector2(-300, 0), new Vector2(200, 200), log);
        UiBuilder.Button(low, "earlier sibling", Vector2.Zero, new Vector2(200, 200), log);
        UiBuilder.Button(low, "later sibling", Vector2.Zero, new Vector2(200, 200), log);
        var parent = UiBuilder.Button(low, "parent", new Vector2(300, 0), new Vector2(200, 200), log);
        // The child covers 50 by 50 pixels in the middle of its parent, so the tap at its centre
        // could go to either and must go to the child alone.
        UiBuilder.Button(parent, "child", Vector2.Zero, new Vector2(100, 100), log);
        UiBuilder.Button(low, "not a target", new Vector2(0, 400), new Vector2(200, 200), log);
        // The cover is the later sibling and would win, but its image takes no rays, so the tap
        // falls through to the button behind it.
        UiBuilder.Button(low, "see-through cover", new Vector2(0, 400), new Vector2(200, 200), log).GetComponent<Image>()!.raycastTarget = false;

        // Offsets are halved into pixels and added to the centre (270, 480): -300 gives x 120, 300
        // gives x 420 and 400 gives y 680. The four taps visit the four overlapping pairs in the
        // order of the expected names.
        f.Host.Tap(120, 480);
        f.Host.Tap(270, 480);
        f.Host.Tap(420, 480);
        f.Host.Tap(270, 680);

        Assert.Equal(["on high canvas", "later sibling", "child", "not a target"], log);
    }

    [Fact]
    public void A_press_tints_the_target_graphic_and_a_disabled_button_shows_the_disabled_colour()
    {
        using var f = new HostFixture();
        var button = UiBuilder.Button(UiBuilder.ScreenCanvas(), "buy", Vector2.Zero, new Vector2(200, 200));
        var image = button.GetComponent<Image>()!;
        var painter = new RecordingPainter();

        f.Host.PointerDown(InX, InY);
        // The pointer is still down during this frame, so the paint that follows shows the pressed
        // state.
        f.Host.Step(0.1f);
        UiRenderer.Paint(f.Host.World, painter, UiPass.Screen);
        Assert.Equal(button.colors.pressedColor, painter.Quads[0].Quad.C0);

        f.Host.PointerUp(InX, InY);
        button.interactable = false;
        f.Host.Step(0.1f);
        painter.Clear();
        UiRenderer.Paint(f.Host.World, painter, UiPass.Screen);
        Assert.Equal(button.colors.disabledColor, painter.Quads[0].Quad.C0);
        // The image's own colour stays white throughout: the tint is kept apart from it and only
        // shows in the painted quad. White also lets the quad equal the button's state colour
        // exactly.
        Assert.Equal(Platform.Rendering.Color.white, image.color);
    }

    [Theory]
    [InlineData("a group above made not interactable")]
    [InlineData("a group added above")]
    [InlineData("the button moved under a group that is not interactable")]
    [InlineData("a group above destroyed")]
    [InlineData("the graphic destroyed and another added")]
    public void The_tint_follows_the_groups_above_whenever_they_change(string change)
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var panel = UiBuilder.Centred(canvas, "panel", Vector2.Zero, new Vector2(400, 400));
        var closed = UiBuilder.Centred(canvas, "closed", Vector2.Zero, new Vector2(400, 400)).gameObject.AddComponent<CanvasGroup>();
        closed.interactable = false;
        var button = UiBuilder.Button(panel, "buy", Vector2.Zero, new Vector2(200, 200));
        // Only this case starts out disabled, so that destroying the group has something to undo.
        // In the other cases the button starts with its normal colour.
        var group = change == "a group above destroyed" ? panel.gameObject.AddComponent<CanvasGroup>() : null;
        if (group is not null)
            group.interactable = false;
        f.Host.Step(0.1f);
        var before = button.GetComponent<Image>()!.Tint;
        Graphic target = button.GetComponent<Image>()!;

        switch (change)
        {
            case "a group above made not interactable":
                // The group gets a frame of its own while still interactable, so that the later
                // flag change is what turns the tint, and not the arrival of a new group.
                canvas.gameObject.AddComponent<CanvasGroup>();
                f.Host.Step(0.1f);
                canvas.GetComponent<CanvasGroup>()!.interactable = false;
                break;
            case "a group added above":
                panel.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
            case "the button moved under a group that is not interactable":
                button.transform.SetParent(closed.transform, false);
                break;
            case "a group above destroyed":
                EngineObject.Destroy(group);
                break;
            case "the graphic destroyed and another added":
                button.interactable = false;
                EngineObject.Destroy(target);
                // Destroying takes effect at the end of a frame, so the old image is gone before
                // the new one is added. The new one must then take on the disabled colour although
                // the button's state did not change again.
                f.Host.Step(0.1f);
                target = button.gameObject.AddComponent<Image>();
                break;
        }
        // A destroyed group still counts until the first of these frames ends; the second one runs
        // without it.
        f.Host.Step(0.1f);
        f.Host.Step(0.1f);

        // Destroying the group is the one change that enables the button, so both the colours and
        // the final state are swapped for it.
        var disabled = change != "a group above destroyed";
        Assert.Equal(disabled ? button.colors.normalColor : button.colors.disabledColor, before);
        Assert.Equal(disabled ? button.colors.disabledColor : button.colors.normalColor, target.Tint);
        Assert.Equal(!disabled, button.IsInteractable());
    }

    [Fact]
    public void A_toggle_flips_on_click_and_tells_its_listeners()
    {
        using var f = new HostFixture();
        var rect = UiBuilder.Centred(UiBuilder.ScreenCanvas(), "switch", Vector2.Zero, new Vector2(200, 200));
        rect.gameObject.AddComponent<Image>();
        var toggle = rect.gameObject.AddComponent<Toggle>();
        var check = UiBuilder.Image(rect, "check", Vector2.Zero, new Vector2(50, 50));
        toggle.graphic = check;
        var changes = new List<bool>();
        toggle.onValueChanged.AddListener(changes.Add);

        // The toggle starts switched on, so the first tap turns it off and hides the check graphic
        // with it.
        f.Host.Tap(InX, InY);
        Assert.False(toggle.isOn);
        Assert.False(check.enabled);

        // Switching it back on this way must not reach the listener. The list would otherwise read
        // false, true, false.
        toggle.SetIsOnWithoutNotify(true);
        f.Host.Tap(InX, InY);
        Assert.False(toggle.isOn);
        Assert.Equal([false, false], changes);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        var button = UiBuilder.Button(UiBuilder.ScreenCanvas(), "buy", Vector2.Zero, new Vector2(200, 200));
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        // The listener is kept in a variable so that the same delegate can be handed to
        // RemoveListener.
        Action second = () => log.Add("second");
        button.onClick.AddListener(second);
        button.onClick.AddListener(() => button.onClick.RemoveListener(second));
        var errors = new List<string>();
        f.Host.World.Log.MessageReceived += (text, _, _) => errors.Add(text);

        // The first tap throws, logs "second" and then removes that listener; the second tap only
        // throws. That makes one log entry and two errors, and shows that a listener may change
        // the list while it is being run.
        f.Host.Tap(InX, InY);
        f.Host.Tap(InX, InY);

        Assert.Equal(["second"], log);
        Assert.Equal(2, errors.Count(e => e.Contains("boom")));
    }
}
