/*
 * Checks the consent prompt: its switches, its play button, the texts from the service and the
 * privacy link. The constructor starts a host whose UrlOpener adds links to _opened instead of
 * opening a browser, and Prompt makes a fresh copy of the prefab for a test. Most tests call the
 * components' handlers directly, while one presses through the host's pointer. MainPanel unlocks
 * the play button from the state of its toggles, and pressing it makes GDPRPromt record the
 * acceptance.
 */
using Platform.Device;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class ConsentTests : IDisposable
{
    private readonly List<string> _opened = [];
    private readonly TelemetryHost _run;

    public ConsentTests()
    {
        // Built in the constructor because a field initialiser cannot refer to another instance
        // field, here _opened.
        _run = new TelemetryHost(device: new DeviceOptions { ProductName = "MintFloor", UrlOpener = _opened.Add });
    }

    public void Dispose() => _run.Dispose();

    private static GameObject Prompt() => EngineObject.Instantiate(MintFloor.Scenes.GDPRPromptTemplate.Prefab);

    /// <summary>
    /// The numbers are indexes into toggleList. 0, 1, 2, 1 turns all three on and then one off, so
    /// the button must lock again; 2, 2 ends with none on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, false)]
    [InlineData(new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 1, 2, 1 }, false)]
    [InlineData(new[] { 2, 2 }, false)]
    public void Play_is_pressable_exactly_when_every_toggle_is_on(int[] presses, bool playable)
    {
        var panel = Prompt().GetComponentInChildren<MainPanel>()!;
        Assert.False(panel.playBtn!.interactable);

        foreach (var i in presses)
            panel.toggleList[i].OnPointerDown();

        Assert.Equal(playable, panel.playBtn.interactable);
    }

    [Fact]
    public void A_toggle_moves_its_knob_and_recolours_its_background_both_ways()
    {
        var toggle = Prompt().GetComponentInChildren<TolvaSDK.Toggle>()!;
        // Read before the first press, as the toggle must return to the colour it started with.
        var original = toggle.background!.color;

        toggle.OnPointerDown();
        Assert.Equal((true, toggle.checkedColor, toggle.checkedPosition), (toggle.IsCheck, toggle.background.color, toggle.toggle!.anchoredPosition));

        toggle.OnPointerDown();
        Assert.Equal((false, original, new System.Numerics.Vector2(-60, 0)), (toggle.IsCheck, toggle.background.color, toggle.toggle.anchoredPosition));
    }

    [Fact]
    public void Setup_shows_the_service_texts_and_pressing_play_accepts()
    {
        var prompt = Prompt().GetComponent<GDPRPromt>()!;
        var pressed = false;
        prompt.OnPlayButtonPressed += () => pressed = true;

        prompt.Setup(new GDPRContent { header_content = "We care", advertising_btn = "Ads", analytics_btn = "Stats", privacy_btn = "Policy", privacy_content = "Text", privacy_link = "https://example.org/p" });
        prompt.PlayButtonPressed();

        // The product name comes from the host's DeviceOptions, not from the GDPRContent passed to
        // Setup.
        Assert.Equal("Thanks you for downloading MintFloor", prompt.header!.text);
        Assert.Equal(("We care", "Ads", "Stats", "Policy", "Text"),
            (prompt.header_content!.text, prompt.adversting_btn!.text, prompt.analytics_btn!.text, prompt.privacy_btn!.text, prompt.privacy_content!.text));
        Assert.Equal("https://example.org/p", prompt.openUrl!.link);
        Assert.True(prompt.IsAcceptGDPR && pressed);
    }

    [Fact]
    public void Switches_and_play_work_by_pointer_on_the_screen()
    {
        var prompt = Prompt().GetComponent<GDPRPromt>()!;
        var panel = prompt.GetComponentInChildren<MainPanel>()!;
        _run.Step();

        foreach (var toggle in panel.toggleList)
            Press(toggle.gameObject);
        // Pressed last, because the button only reacts once the toggles are on.
        Press(panel.playBtn!.gameObject);

        Assert.All(panel.toggleList, t => Assert.True(t.IsCheck));
        Assert.True(prompt.IsAcceptGDPR);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their mean is the centre. World coordinates go
    /// to the pointer unchanged, which needs a canvas laid out in screen units.
    /// </summary>
    private void Press(GameObject target)
    {
        var corners = new System.Numerics.Vector3[4];
        RectTransform.For(target).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        _run.Host.Press(centre.X, centre.Y);
        _run.Host.Release(centre.X, centre.Y);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/bin/sh -c reboot", false)]
    [InlineData("", false)]
    public void The_privacy_link_opens_only_when_it_is_a_web_url(string link, bool opens)
    {
        var openUrl = Prompt().GetComponentInChildren<OpenUrl>()!;
        openUrl.link = link;

        openUrl.OpenLink();

        Assert.Equal(opens ? [link] : [], _opened);
        // A refused link, the empty one included, must leave a warning, and an opened one must
        // not.
        Assert.Equal(!opens, _run.Logs.Any(l => l.Kind == LogType.Warning && l.Text.StartsWith("OpenURL ignored")));
    }
}
