/*
 * Drives the offers page by tapping the screen positions of its buttons, so layout and input
 * handling are tested along with the ad logic. The constructor registers assets and scenes, which
 * must happen before Open can load the page by name. Open then sets the debug switch, loads the
 * scene, places the boot services and lets a second pass. Results are read from the visible
 * message labels, the ad overlay and the stored switches.
 */
using Game.Tests.Ui;
using KTFerro.Monetization;
using MintFloor.Scenes;
using MintFloor.Scenes.Offers;
using MintFloor.Scenes.Screens;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using VantaAdsSDK;

namespace Game.Tests.Monetization;

/// <summary>The testers' offers page, opened directly as <c>--scene Offers</c> does, pressed where a tester would press.</summary>
public sealed class OffersSceneTests : IDisposable
{
    private const float Step = 0.1f;

    private readonly HostFixture _fixture = new(Step);

    public OffersSceneTests()
    {
        GameAssets.RegisterAll(Host.World.Assets, _fixture.DataFolder, _ => null);
        SceneCatalog.RegisterAll(Host.Scenes);
    }

    public void Dispose() => _fixture.Dispose();

    private Platform.Hosting.GameHost Host => _fixture.Host;

    private void Open(bool debugAds)
    {
        // Set before the scene loads, so the page comes up with the switch already in place.
        RWConfig.IsDebugAdsEnable = debugAds;
        Assert.True(Host.LoadScene(OffersScene.Name));
        BootServices.Place();
        Host.RunFor(1f, Step);
    }

    private void Press(string name)
    {
        var target = GameObject.Find(name) ?? throw new InvalidOperationException($"No '{name}' on the page.");
        var (min, max) = GameScreen.ScreenRect(target.transform);
        // The tap lands on the middle of the button's screen rectangle, so a button that is
        // covered or off the screen would not react.
        var centre = (min + max) * 0.5f;
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>
    /// Hidden holders are left out, so an old text in an inactive holder does not count as a
    /// message.
    /// </summary>
    private List<string> Messages() => EngineObject.FindObjectsOfType<Label>()
        .Where(l => l.transform.parent?.name.StartsWith("MessageHolder", StringComparison.Ordinal) == true && l.gameObject.activeInHierarchy)
        .Select(l => l.text).ToList();

    [Fact]
    public void On_the_debug_path_a_rewarded_offer_grants_at_once()
    {
        Open(debugAds: true);
        Press("OpenOffer");
        Host.RunFor(0.4f, Step);
        Press("Watch");

        Assert.Equal(["BONUS GRANTED"], Messages());
        Assert.False(VantaAds.IsShowing);
    }

    [Fact]
    public void With_ads_on_a_rewarded_offer_plays_the_test_overlay_with_the_game_frozen_then_grants()
    {
        Open(debugAds: false);
        Press("OpenOffer");
        Host.RunFor(0.4f, Step);
        Press("Watch");

        Assert.True(VantaAds.IsShowing);
        Assert.Equal(0f, Time.timeScale);
        Assert.Empty(Messages());
        Host.StepUntil(() => !VantaAds.IsShowing, "the test overlay to close", 40);
        // The grant and the restored time scale are checked one frame after the overlay has
        // closed.
        Host.StepFrames(1);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(["BONUS GRANTED"], Messages());
    }

    [Fact]
    public void The_switch_buttons_flip_the_stored_ad_switches()
    {
        Open(debugAds: false);
        Press("AdsSwitch");
        Press("DebugAdsSwitch");

        // One press each: debug ads goes from the false set by Open to true, and ads goes to
        // false.
        Assert.Equal((false, true), (RWConfig.IsAdsEnable, RWConfig.IsDebugAdsEnable));
        Assert.Equal("DEBUG ADS: ON", GameObject.Find("DebugAdsSwitch")!.GetComponentInChildren<Label>()!.text);
    }
}
