/*
 * Tests the offer prompts, the pop-up messages and the spinner badge that shows whether a video
 * can be watched. Each test builds its small piece of interface in code on a shared ads host and
 * advances time in steps of 0.1 s. Prompts are opened by call but answered by a tap on the button,
 * so the wiring from button to callback is covered too. Delays are checked from both sides, just
 * before and just after they run out.
 */
using System.Numerics;
using Game.Tests.Ui;
using KTFerro.Monetization;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Monetization;

public sealed class PromptTests : IDisposable
{
    private const float Step = 0.1f;

    // Without an ads key no video turns available on its own, so the tests set the status themselves.
    private readonly AdsHost _run = new(step: Step, appKey: "");

    public void Dispose() => _run.Dispose();

    private List<string> PromptReports() =>
        _run.Log.Of(LogType.Log).Where(l => l.StartsWith("Marlin event 'prompt_", StringComparison.Ordinal)).ToList();

    /// <summary>A prompt as a scene would hold one: a dimming overlay and a panel with the buttons, the refuse one hidden.</summary>
    private static T Prompt<T>(bool withRefuse = true) where T : OfferPromptBase, new()
    {
        // The fields are filled in while the template builds the object, so a prompt handed to a
        // test already has its panel, overlay and buttons.
        var template = new Prefab("Prompt", () =>
        {
            var canvas = UiBuilder.ScreenCanvas("PromptCanvas");
            var overlay = UiBuilder.Rect(canvas, "Overlay", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            overlay.gameObject.AddComponent<Image>();
            overlay.gameObject.SetActive(false);
            var panel = UiBuilder.Image(canvas, "Panel", Vector2.Zero, new Vector2(800f, 600f));
            panel.gameObject.SetActive(false);
            var prompt = canvas.gameObject.AddComponent<T>();
            prompt.overlay = overlay.gameObject;
            prompt.promptPanel = panel.gameObject;
            prompt.acceptButton = UiBuilder.Button(panel, "Accept", new Vector2(0f, -100f), new Vector2(400f, 150f));
            // Without it the field stays null, which is the case of a prompt that cannot be
            // refused.
            if (withRefuse)
            {
                prompt.refuseButton = UiBuilder.Button(panel, "Refuse", new Vector2(0f, 200f), new Vector2(150f, 150f));
                prompt.refuseButton.gameObject.SetActive(false);
            }
            return canvas.gameObject;
        });
        return EngineObject.Instantiate(template).GetComponent<T>()!;
    }

    private void Press(Component button)
    {
        var (min, max) = GameScreen.ScreenRect(button);
        var centre = (min + max) * 0.5f;
        _run.Host.Tap(centre.X, centre.Y);
    }

    /// <summary>
    /// The position counts as well: a closing animation may move the panel, and it has to be back
    /// at its start for the next opening.
    /// </summary>
    private static bool IsClosed(OfferPromptBase prompt) =>
        !prompt.promptPanel!.activeSelf && !prompt.overlay!.activeSelf && prompt.promptPanel.transform.position == prompt.startPosition;

    [Fact]
    public void The_refuse_button_shows_only_two_seconds_after_opening_and_refusing_closes_the_prompt()
    {
        var prompt = Prompt<OfferPromptBase>();
        var refused = 0;
        prompt.OnRefuse(() => refused++);

        prompt.OpenPanel();
        _run.Host.RunFor(0.3f, Step);
        Assert.Equal(Vector3.One, prompt.promptPanel!.transform.localScale);
        Assert.True(prompt.overlay!.activeSelf);
        // 0.3 + 1.6 = 1.9 s after opening the button is still hidden; the next 0.2 s take it past
        // the two-second mark.
        _run.Host.RunFor(1.6f, Step);
        Assert.False(prompt.refuseButton!.gameObject.activeSelf);
        _run.Host.RunFor(0.2f, Step);
        Assert.True(prompt.refuseButton.gameObject.activeSelf);

        Press(prompt.refuseButton);
        _run.Host.RunFor(0.3f, Step);
        Assert.Equal(1, refused);
        Assert.True(IsClosed(prompt));
    }

    [Fact]
    public void Accepting_early_hides_the_refuse_button_at_once_and_the_delayed_show_still_comes()
    {
        var prompt = Prompt<OfferPromptBase>();
        var accepted = 0;
        // The close-up point lies away from the panel's start, so IsClosed passes only if the
        // panel is put back after closing towards it.
        prompt.OnAccept(() => accepted++).SetCloseUpPoint(new Vector3(100f, 900f, 0f));
        prompt.OpenPanel();
        // The first opening runs past two seconds, so the refuse button is already visible when
        // the prompt is opened again. That is what makes its hiding on accept observable.
        _run.Host.RunFor(2.1f, Step);
        prompt.OpenPanel();
        _run.Host.RunFor(0.5f, Step);

        Press(prompt.acceptButton!);
        Assert.Equal(1, accepted);
        Assert.False(prompt.refuseButton!.gameObject.activeSelf);
        _run.Host.RunFor(0.3f, Step);
        Assert.True(IsClosed(prompt));

        // 0.5 + 0.3 + 1.3 = 2.1 s after the second opening, the delayed show has come although the
        // prompt is closed. The button's own active flag is set, but it stays unseen under the
        // inactive panel.
        _run.Host.RunFor(1.3f, Step);
        Assert.True(prompt.refuseButton.gameObject.activeSelf);
    }

    [Fact]
    public void A_prompt_without_a_refuse_button_opens_and_closes_normally()
    {
        var prompt = Prompt<OfferPromptBase>(withRefuse: false);
        prompt.OpenPanel();
        // Runs past the two-second mark, where a prompt with a refuse button would show it, to
        // prove that a null button raises no exception there.
        _run.Host.RunFor(2.5f, Step);
        Assert.True(prompt.promptPanel!.activeSelf);

        Press(prompt.acceptButton!);
        _run.Host.RunFor(0.3f, Step);

        Assert.True(IsClosed(prompt));
        Assert.Empty(_run.Log.Of(LogType.Exception));
    }

    [Fact]
    public void A_rewarded_prompt_reports_every_offer_and_every_refusal_and_nothing_on_accept()
    {
        var prompt = Prompt<RewardedOfferBasePrompt>();
        prompt.rewardedID = "spin";
        // The test raises the count itself. It is still 1 at the end, after two openings, so
        // opening a prompt reports the offer but does not count it as shown.
        StoredKeys.IncreasePromptShownCount("spin");

        prompt.OpenPanel();
        _run.Host.RunFor(2.1f, Step);
        Press(prompt.refuseButton!);
        _run.Host.RunFor(0.3f, Step);
        prompt.OpenPanel();
        _run.Host.RunFor(0.5f, Step);
        Press(prompt.acceptButton!);

        Assert.Equal(["Marlin event 'prompt_offered_spin' level 1", "Marlin event 'prompt_decline_spin' level 1", "Marlin event 'prompt_offered_spin' level 1"], PromptReports());
        Assert.Equal(1, prompt.GetPromptShowCount());
    }

    /// <summary>
    /// Fills the sender's own list with hidden holders, each with a label below it, and returns
    /// that same list, not a copy.
    /// </summary>
    private List<RectTransform> Holders(MessageSender sender, int count)
    {
        var canvas = UiBuilder.ScreenCanvas("Messages");
        for (var i = 0; i < count; i++)
        {
            var rect = UiBuilder.Centred(canvas, "Holder" + i, Vector2.Zero, new Vector2(600f, 120f));
            var label = UiBuilder.Centred(rect, "Text", Vector2.Zero, new Vector2(600f, 120f)).gameObject.AddComponent<Label>();
            label.color = Platform.Rendering.Color.white;
            rect.gameObject.SetActive(false);
            sender.messageHolders.Add(rect);
        }
        return sender.messageHolders;
    }

    [Fact]
    public void Messages_rise_wait_fade_and_hide_and_the_fourth_reuses_the_first_holder_cutting_it_short()
    {
        var sender = new GameObject("MessageSender").AddComponent<MessageSender>();
        // With the wait of 1 s in between, a message lives 0.5 + 1 + 0.5 = 2 s.
        sender.scaleUpDuration = 0.5f;
        sender.alphaDuration = 0.5f;
        var holders = Holders(sender, 3);
        // The lookup includes inactive objects because a holder is hidden before and after its
        // message.
        Label Text(int i) => holders[i].GetComponentInChildren<Label>(includeInactive: true)!;

        sender.SpawnMessage("one");
        // A quarter of the 960 high screen is 240, so after 0.6 s the holder should be between 204
        // and 240 up.
        _run.Host.RunFor(0.6f, Step);
        // It grows along the curve towards a quarter of the screen's height up.
        Assert.InRange(holders[0].anchoredPosition.Y, 0.85f * 960f / 4f, 960f / 4f);
        Assert.InRange(holders[0].transform.localScale.X, 0.85f, 1f);
        sender.SpawnMessage("two");
        sender.SpawnMessage("three");
        sender.SpawnMessage("four");

        Assert.Equal(("four", "two", "three"), (Text(0).text, Text(1).text, Text(2).text));
        // The cursor names the holder for the next message. Four messages on three holders take it
        // through 1, 2 and 0 to 1.
        Assert.Equal(1, sender.cursor);
        Assert.Equal(Vector3.Zero, holders[0].transform.localScale);
        // Growing 0.5 s, waiting 1 s, then fading: the first holder runs the fourth message's animation from its start.
        _run.Host.RunFor(1.75f, Step);
        // 1.75 s into the fourth message the fade, which starts at 1.5 s, is under way. Had the
        // first message's animation gone on, it would be 2.35 s old and the holder already hidden.
        Assert.True(holders[0].gameObject.activeSelf);
        Assert.InRange(Text(0).color.a, 0.01f, 0.99f);
        // 2.25 s after the last three messages were sent, each has outlived its 2 s.
        _run.Host.RunFor(0.5f, Step);
        Assert.All(holders, h => Assert.False(h.gameObject.activeSelf));
    }

    [Fact]
    public void The_spinner_badge_shows_the_ad_icon_only_while_a_video_is_available()
    {
        var button = new GameObject("Button");
        var badge = button.AddComponent<SpinnerBtn>();
        // The badge is off while its icons are assigned, so that enabling it finds both and can
        // set them at once, without a frame in between.
        badge.enabled = false;
        badge.adsIcon = new GameObject("AdIcon");
        badge.spinnerIcon = new GameObject("Spinner");
        badge.enabled = true;
        var shown = () => (badge.adsIcon.activeSelf, badge.spinnerIcon.activeSelf, badge.IsAdAvailable);
        Assert.Equal((false, true, false), shown());
        _run.Status.RwStatus = RWStatus.Available;
        Assert.Equal((true, false, true), shown());

        // Watching is not Available, so the badge goes back to the spinner while a video plays.
        _run.Status.RwStatus = RWStatus.Watching;
        Assert.Equal((false, true, false), shown());
        _run.Host.RunFor(1f, Step);
        Assert.NotEqual(Quaternion.Identity, badge.spinnerIcon.transform.localRotation);

        badge.enabled = false;
        Assert.Equal((false, false), (badge.adsIcon.activeSelf, badge.spinnerIcon.activeSelf));
        // A disabled badge must no longer react to the status, or the icon would come back on a
        // button that is switched off.
        _run.Status.RwStatus = RWStatus.Available;
        Assert.False(badge.adsIcon.activeSelf);
    }
}
