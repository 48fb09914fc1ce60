using Platform.Device;
using Platform.Logging;
using Platform.Objects;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class ConsentTests : IDisposable
{
    private readonly List<string> _opened = [];
    private readonly TelemetryHost _run;

    public ConsentTests()
    {
        _run = new TelemetryHost(device: new DeviceOptions { ProductName = "MintFloor", UrlOpener = _opened.Add });
    }

    public void Dispose() => _run.Dispose();

    private static GameObject Prompt() => EngineObject.Instantiate(MintFloor.Scenes.GDPRPromptTemplate.Prefab);

    [Theory]
    [InlineData(new[] { 0, 1 }, false)]
    [InlineData(new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 1, 2, 1 }, false)]
    [InlineData(new[] { 2, 2 }, false)]
    public void Play_is_pressable_exactly_when_every_toggle_is_on(int[] presses, bool playable)
    {
        var panel = Prompt().GetComponentInChildren<MainPanel>()!;
        Assert.False(panel.playBtnInteractable);

        foreach (var i in presses)
            panel.toggleList[i].OnPointerDown();

        Assert.Equal(playable, panel.playBtnInteractable);
    }

    [Fact]
    public void A_toggle_moves_its_knob_and_recolours_its_background_both_ways()
    {
        var toggle = Prompt().GetComponentInChildren<Toggle>()!;
        var original = toggle.backgroundColor;

        toggle.OnPointerDown();
        Assert.Equal((true, toggle.checkedColor, toggle.checkedPosition), (toggle.IsCheck, toggle.backgroundColor, toggle.knobPosition));

        toggle.OnPointerDown();
        Assert.Equal((false, original, new System.Numerics.Vector2(-60, 0)), (toggle.IsCheck, toggle.backgroundColor, toggle.knobPosition));
    }

    [Fact]
    public void Setup_shows_the_service_texts_and_pressing_play_accepts()
    {
        var prompt = Prompt().GetComponent<GDPRPromt>()!;
        var pressed = false;
        prompt.OnPlayButtonPressed += () => pressed = true;

        prompt.Setup(new GDPRContent { header_content = "We care", advertising_btn = "Ads", analytics_btn = "Stats", privacy_btn = "Policy", privacy_content = "Text", privacy_link = "https://example.org/p" });
        prompt.PlayButtonPressed();

        Assert.Equal("Thanks you for downloading MintFloor", prompt.header);
        Assert.Equal(("We care", "Ads", "Stats", "Policy", "Text"), (prompt.header_content, prompt.adversting_btn, prompt.analytics_btn, prompt.privacy_btn, prompt.privacy_content));
        Assert.Equal("https://example.org/p", prompt.openUrl!.link);
        Assert.True(prompt.IsAcceptGDPR && pressed);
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
        Assert.Equal(!opens, _run.Logs.Any(l => l.Kind == LogType.Warning && l.Text.StartsWith("OpenURL ignored")));
    }
}
