/*
 * Tests the ad switches, rewarded videos, interstitials and banner against the real placement
 * objects in a headless host. Apart from the switch test, each test creates an AdsHost, which
 * seeds the stored report and switches before placing the boot objects and then runs enough frames
 * for the ads SDK and the first availability poll. Journeys do not start until a test calls Setup.
 * Handlers are then called directly and time is advanced in fixed steps, while events, log lines
 * and the time scale show the outcome.
 */
using KTFerro.Monetization;
using Platform.Logging;
using Platform.Storage;
using Platform.Timing;
using VantaAdsSDK;

namespace Game.Tests.Monetization;

public sealed class AdPlacementTests
{
    /// <summary>
    /// A null case stores nothing and so checks the default, which is on. The value 2 shows that
    /// the test is for non-zero rather than for exactly 1.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_ads_switch_reads_any_stored_integer_but_0_as_on(int? stored, bool expected)
    {
        using var fixture = new HostFixture();
        if (stored is int value)
            StoredSettings.SetInt(RWConfig.IsAdsEnableKey, value);

        Assert.Equal(expected, RWConfig.IsAdsEnable);
        Assert.False(RWConfig.IsDebugAdsEnable);
        RWConfig.IsDebugAdsEnable = true;
        // Writes the opposite of what was read, so the stored integer has to change: a switch that
        // read on is saved as 0, one that read off as 1.
        RWConfig.IsAdsEnable = !expected;
        Assert.Equal((1, expected ? 0 : 1), (StoredSettings.GetInt(RWConfig.IsDebugAdsEnableKey), StoredSettings.GetInt(RWConfig.IsAdsEnableKey)));
    }

    [Fact]
    public void The_status_raises_only_real_changes_and_turns_available_again_within_a_tenth_of_a_second()
    {
        // The fine step matters: 0.1 s is five frames of 0.02 s, whereas the default step of 0.25
        // s would overshoot the limit being tested.
        using var run = new AdsHost(step: 0.02f);
        var changes = new List<RWStatus>();
        run.Status.OnRwStatusChange += changes.Add;
        Assert.Equal(RWStatus.Available, run.Status.RwStatus);

        // Assigning the current status raises nothing, and neither does the second of the two
        // resets, so three calls leave a single change.
        run.Status.RwStatus = RWStatus.Available;
        run.Ads.RewardedVideoHandler.ResetRwCheck();
        run.Ads.RewardedVideoHandler.ResetRwCheck();
        Assert.Equal([RWStatus.Unavailable], changes);

        run.Host.RunFor(0.1f, 0.02f);
        Assert.Equal([RWStatus.Unavailable, RWStatus.Available], changes);
    }

    [Fact]
    public void Without_an_application_key_the_ads_sdk_stays_off_and_no_rewarded_video_becomes_available()
    {
        using var run = new AdsHost(appKey: "");
        run.Host.RunFor(1f, 0.25f);

        Assert.False(RWManager.IsVantaAdsSdkInitialized);
        Assert.Equal(RWStatus.Unavailable, run.Status.RwStatus);
        Assert.Contains(run.Log.Of(LogType.Warning), w => w.Contains("no application key", StringComparison.Ordinal));
    }

    [Fact]
    public void The_debug_path_grants_at_once_and_a_later_request_never_fires_an_earlier_ones_callback()
    {
        using var run = new AdsHost(debugAds: true);
        var handler = run.Ads.RewardedVideoHandler;
        var granted = new List<string>();

        handler.OnSuccess(() => granted.Add("first")).ShowRewarded("first");
        // No frame has been stepped, so the grant must happen inside ShowRewarded itself.
        Assert.Equal(["first"], granted);

        // Taken while no video is available: the callback is dropped.
        handler.ResetRwCheck();
        handler.OnSuccess(() => granted.Add("second")).ShowRewarded("second");
        // The list still holds one entry: the second request granted nothing and did not replay
        // the callback left from the first.
        Assert.Equal(["first"], granted);
        Assert.False(VantaAds.IsShowing);
    }

    [Fact]
    public void A_rewarded_video_freezes_the_game_under_the_test_overlay_and_grants_when_it_has_played()
    {
        using var run = new AdsHost();
        run.Journeys.Setup();
        var handler = run.Ads.RewardedVideoHandler;
        var outcomes = new List<string>();
        var changes = new List<RWStatus>();
        run.Status.OnRwStatusChange += changes.Add;

        handler.OnSuccess(() => outcomes.Add("success")).OnFail(() => outcomes.Add("fail")).ShowRewarded("spin");
        // A request made while a video is showing is ignored: the event stays "spin" below, and
        // the end of the video brings one success and no fail.
        handler.ShowRewarded("again");

        Assert.True(VantaAds.IsShowing);
        Assert.Equal((0f, RWStatus.Watching, "spin"), (Time.timeScale, run.Status.RwStatus, handler.EventID));
        // Journey time is sampled while the time scale is 0; it must read the same after 2.75 s of
        // real frames, so watching an ad does not lengthen a journey.
        var elapsed = run.Journeys.elapsedTime;
        run.Host.RunFor(2.75f, 0.25f);
        Assert.Empty(outcomes);
        Assert.Equal(elapsed, run.Journeys.elapsedTime);

        // Eleven frames of 0.25 s have passed without an outcome; this twelfth one reaches 3 s,
        // where the reward is granted, the time scale returns to 1 and the event is cleared.
        run.Host.StepFrames(1);
        Assert.Equal(["success"], outcomes);
        Assert.Equal((1f, ""), (Time.timeScale, handler.EventID));
        run.Host.RunFor(0.25f, 0.25f);
        // The status does not go straight from Watching to Available: it passes through
        // Unavailable, and a further 0.25 s lets the tracker find a video again.
        Assert.Equal([RWStatus.Watching, RWStatus.Unavailable, RWStatus.Available], changes);
    }

    [Fact]
    public void A_rewarded_request_with_no_video_ready_fails()
    {
        using var run = new AdsHost(appKey: "");
        var failed = 0;
        run.Ads.RewardedVideoHandler.OnFail(() => failed++).ShowRewarded("spin");

        Assert.Equal(0, failed);
        Assert.Contains(run.Log.Of(LogType.Warning), w => w.Contains("No rewarded video is ready for 'spin'", StringComparison.Ordinal));
        // A time scale still at 1 shows that a request with no video leaves the game running.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void With_ads_on_the_journeys_interstitial_shows_the_test_overlay_then_the_next_journey_begins()
    {
        // With journey 1 stored as completed, Setup begins journey 2. The ads switch is left
        // unset, which reads as on.
        using var run = new AdsHost("Journey_1_Completed");
        var inter = run.Ads.InterHandler;
        var seen = new List<string>();
        inter.OnInterDisplayed += () => seen.Add("displayed");
        inter.OnInterClosed += () => seen.Add("closed");
        run.Journeys.Setup();
        run.StepUntilEvent("002_journey_completed");
        // The interstitial does not open in the frame that reports the completion, so two more
        // frames run before the overlay is checked.
        run.Host.StepFrames(2);

        Assert.Equal(["displayed"], seen);
        Assert.True(VantaAds.IsShowing);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(["-----> Trying Show Inter", "-----> Show Inter"], run.Log.Of(LogType.Log).Where(l => l.Contains("Show Inter")));

        run.StepUntilEvent("003_journey_begin");
        Assert.Equal(["displayed", "closed"], seen);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(VantaAds.IsShowing);
        // Another 5 s would expose a journey begun twice or a late second event; the full list
        // must still hold three.
        run.Host.RunFor(5f, 0.25f);
        Assert.Equal(["002_journey_begin", "002_journey_completed", "003_journey_begin"], run.JourneyEvents());
    }

    /// <summary>
    /// The two cases reach the same result by different switches: ads turned off, and ads on with
    /// the debug path.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_ads_off_or_on_the_debug_path_no_interstitial_shows_and_the_next_journey_begins_a_frame_after_the_prompt(bool adsOn, bool debugAds)
    {
        using var run = new AdsHost("Journey_1_Completed", adsOn, debugAds);
        var shown = 0;
        run.Ads.InterHandler.OnInterDisplayed += () => shown++;
        run.Journeys.Setup();

        var completed = run.StepUntilEvent("002_journey_completed");
        var begun = run.StepUntilEvent("003_journey_begin");

        // Two frames of the default 0.25 s step, so 0.5 s between the events, compared to three
        // decimals.
        Assert.Equal(2 * 0.25, begun - completed, 3);
        Assert.Equal(0, shown);
        Assert.Equal(1f, Time.timeScale);
        Assert.DoesNotContain(run.Log.Of(LogType.Log), l => l.Contains("Show Inter"));
    }

    [Fact]
    public void An_interstitial_the_sdk_cannot_show_opens_and_closes_at_once_and_the_journey_moves_on()
    {
        using var run = new AdsHost("Journey_2_Started", appKey: "");
        var seen = new List<string>();
        run.Ads.InterHandler.OnInterDisplayed += () => seen.Add("displayed");
        run.Ads.InterHandler.OnInterClosed += () => seen.Add("closed");
        run.Journeys.Setup();

        run.Ads.InterHandler.ShowInterstitial();

        // No frame is stepped after ShowInterstitial, so both events are raised within the call,
        // displayed before closed.
        Assert.Equal(["displayed", "closed"], seen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(["002_journey_begin"], run.JourneyEvents());
    }

    [Fact]
    public void An_interstitial_before_the_boot_has_set_journeys_up_moves_no_journey_and_keeps_the_stored_report()
    {
        using var run = new AdsHost("Journey_5_Started");

        // Setup has deliberately not been called, so closing the interstitial finds no running
        // journey to advance. The 3.5 s that follow give an overlay time to close and restore the
        // time scale.
        run.Ads.InterHandler.ShowInterstitial();
        run.Host.RunFor(3.5f, 0.25f);

        Assert.Empty(run.JourneyEvents());
        Assert.Equal("Journey_5_Started", StoredSettings.GetString(UserJourneyReporter.LatestReportKey));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_ads_sdk_starts_with_the_shipped_key_once_the_publisher_client_is_ready()
    {
        // No stepping is needed here: the AdsHost constructor has already run the frames in which
        // the publisher client starts first and the ads SDK after it.
        using var run = new AdsHost();

        Assert.True(MarlinSDK.MarlinUI.isSDKReady);
        Assert.True(RWManager.IsVantaAdsSdkInitialized);
        Assert.Same(run.Ads.GetComponent<BannerHandler>(), run.Ads.BannerHandler);
    }

    [Fact]
    public void The_placeholder_banner_is_built_once_at_the_bottom_centre_and_shows_or_hides_on_request()
    {
        using var run = new AdsHost();
        var banner = run.Ads.BannerHandler!;

        banner.CreateBannerCanvas();
        var first = banner.bannerCanvas;
        // The second call must reuse the existing canvas: the reference stays the same and only
        // one Canvas is found under the handler.
        banner.CreateBannerCanvas();

        Assert.Same(first, banner.bannerCanvas);
        Assert.Single(banner.GetComponentsInChildren<Platform.UI.Canvas>());
        Assert.Equal(BannerHandler.BannerSortingOrder, first!.GetComponent<Platform.UI.Canvas>()!.sortingOrder);
        var image = Platform.UI.RectTransform.For(first.transform.Find("BannerImage")!.gameObject);
        // A pivot of (0.5, 0) is the middle of the image's bottom edge, which is what lets the
        // banner sit on the bottom centre.
        Assert.Equal((new System.Numerics.Vector2(0.5f, 0f), new System.Numerics.Vector2(3000f, 250f)), (image.pivot, image.sizeDelta));
        banner.SetBannerActive(false);
        Assert.False(first.activeSelf);
        // Called twice to show that a repeated load notification is accepted and leaves the loaded
        // flag set.
        banner.OnBannerLoaded();
        banner.OnBannerLoaded();
        Assert.True(banner.IsBannerLoaded);
    }
}
