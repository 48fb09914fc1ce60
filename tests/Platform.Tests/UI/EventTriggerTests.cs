/*
 * Checks which pointer events reach an EventTrigger, in what order, and when the pointer counts as
 * being over UI. The tests put an image in the middle of the screen, move the pointer by hand and
 * read a log that the trigger's entries write to. PointerDown, PointerMove and PointerUp need a
 * Step before their effect is checked, and how they are spread over frames is often the point of
 * the test.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class EventTriggerTests
{
    /// <summary>
    /// Builds an entry that logs its tag, or the name of its kind when there is none, so two
    /// entries of one kind can be told apart.
    /// </summary>
    private static EventTrigger.Entry Entry(EventTriggerType kind, List<string> log, string? tag = null)
    {
        var entry = new EventTrigger.Entry { eventID = kind };
        entry.callback.AddListener(_ => log.Add(tag ?? kind.ToString()));
        return entry;
    }

    [Fact]
    public void Entries_run_for_their_own_kind_in_the_order_the_pointer_moves()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        var area = UiBuilder.Image(UiBuilder.ScreenCanvas(), "area", Vector2.Zero, new Vector2(200, 200));
        var trigger = area.gameObject.AddComponent<EventTrigger>();
        // Every kind gets an entry, so an event that should not occur here would show up as an
        // extra line in the log.
        foreach (var kind in Enum.GetValues<EventTriggerType>())
            trigger.triggers.Add(Entry(kind, log));
        trigger.triggers.Add(Entry(EventTriggerType.PointerDown, log, "second down"));

        f.Host.PointerMove(270, 480);
        f.Host.Step(0.1f);
        f.Host.PointerDown(270, 480);
        f.Host.Step(0.1f);
        f.Host.PointerUp(270, 480);
        f.Host.Step(0.1f);
        f.Host.PointerMove(10, 10);
        f.Host.Step(0.1f);

        Assert.Equal(["PointerEnter", "PointerDown", "second down", "PointerUp", "PointerClick", "PointerExit"], log);
    }

    [Fact]
    public void A_press_on_a_child_graphic_reaches_the_trigger_above_it_and_the_release_goes_back_to_it()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        var holder = UiBuilder.Centred(UiBuilder.ScreenCanvas(), "holder", Vector2.Zero, new Vector2(400, 400));
        var trigger = holder.gameObject.AddComponent<EventTrigger>();
        trigger.triggers.Add(Entry(EventTriggerType.PointerDown, log));
        trigger.triggers.Add(Entry(EventTriggerType.PointerUp, log));
        trigger.triggers.Add(Entry(EventTriggerType.PointerClick, log));
        // The holder has no graphic, so the press lands on the face and has to climb to the
        // trigger. The release at (10, 10) is outside both: the trigger still gets its PointerUp,
        // but no click.
        UiBuilder.Image(holder, "face", Vector2.Zero, new Vector2(200, 200));

        f.Host.Drag(270, 480, 10, 10);

        Assert.Equal(["PointerDown", "PointerUp"], log);
    }

    [Fact]
    public void A_press_that_began_on_ui_is_over_ui_until_its_release_and_one_that_began_off_it_is_not()
    {
        using var f = new HostFixture();
        UiBuilder.Image(UiBuilder.ScreenCanvas(), "panel", Vector2.Zero, new Vector2(200, 200));
        var seen = new List<bool>();
        void Frame()
        {
            f.Host.Step(0.1f);
            seen.Add(EventSystem.IsPointerOverUI());
        }

        f.Host.PointerDown(270, 480);
        Frame();
        f.Host.PointerMove(10, 10);
        Frame();
        f.Host.PointerUp(10, 10);
        Frame();
        Frame();
        f.Host.PointerDown(10, 10);
        Frame();
        f.Host.PointerMove(270, 480);
        Frame();
        f.Host.PointerUp(270, 480);
        Frame();
        Frame();

        // The third frame handles the release at (10, 10) and still counts as over UI because the
        // press began there; the fourth looks at the position alone. The second press mirrors
        // this: the sixth and seventh frames are on the panel yet false, and the eighth is true.
        Assert.Equal([true, true, true, false, false, false, false, true], seen);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_clicks()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        UiBuilder.Button(UiBuilder.ScreenCanvas(), "quick", Vector2.Zero, new Vector2(200, 200), log);

        f.Host.PointerDown(270, 480);
        // No step comes between the two calls, so a single frame has to handle both the press and
        // the release.
        f.Host.PointerUp(270, 480);
        f.Host.Step(0.1f);

        Assert.Equal(["quick"], log);
        Assert.True(EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void A_handler_that_hides_its_object_on_press_loses_the_release_without_errors()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        var area = UiBuilder.Image(UiBuilder.ScreenCanvas(), "tap to start", Vector2.Zero, new Vector2(200, 200));
        var trigger = area.gameObject.AddComponent<EventTrigger>();
        var down = new EventTrigger.Entry { eventID = EventTriggerType.PointerDown };
        // The object is inactive before the release comes, so its PointerUp entry must stay
        // silent.
        down.callback.AddListener(_ => area.gameObject.SetActive(false));
        trigger.triggers.Add(down);
        trigger.triggers.Add(Entry(EventTriggerType.PointerUp, log));
        var errors = 0;
        f.Host.World.Log.MessageReceived += (_, _, kind) => errors += kind is Platform.Logging.LogType.Exception ? 1 : 0;

        f.Host.Tap(270, 480);

        Assert.False(area.gameObject.activeSelf);
        Assert.Empty(log);
        Assert.Equal(0, errors);
    }
}
