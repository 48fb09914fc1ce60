using System.Text.RegularExpressions;
using KTFerro.Monetization;
using MintFloor.Scenes;
using MintFloor.Scenes.Screens;
using Platform.Hosting;
using Platform.Logging;
using Platform.Storage;
using Platform.Timing;

namespace Game.Tests.Monetization;

/// <summary>
/// The objects the boot leaves running (scene manager, journeys, ad placements, publisher and telemetry
/// clients) in a headless host, with the stored journey report and ad switches seeded first, as a
/// returning player's save would hold them.
/// </summary>
public sealed partial class AdsHost : IDisposable
{
    private readonly HostFixture _fixture;

    /// <param name="report">The stored journey report, if any.</param>
    /// <param name="adsOn">The stored "IsAdsEnable", if any.</param>
    /// <param name="debugAds">The stored "IsDebugAdsEnable", if any.</param>
    /// <param name="step">The fixed frame step, in seconds.</param>
    /// <param name="appKey">An ads application key in place of the shipped one.</param>
    /// <param name="throughBoot">Open the boot scene, as the game does, instead of placing its objects.</param>
    public AdsHost(string? report = null, bool? adsOn = null, bool? debugAds = null, float step = 0.25f, string? appKey = null, bool throughBoot = false)
    {
        _fixture = new HostFixture(step);
        GameAssets.RegisterAll(Host.World.Assets, _fixture.DataFolder, _ => null);
        if (appKey is not null)
            Host.World.Assets.Register(AdsSettingsSO.AssetName, new AdsSettingsSO { appKey = appKey });
        if (report is not null)
            StoredSettings.SetString(UserJourneyReporter.LatestReportKey, report);
        if (adsOn is bool on)
            RWConfig.IsAdsEnable = on;
        if (debugAds is bool debug)
            RWConfig.IsDebugAdsEnable = debug;
        if (throughBoot)
        {
            SceneCatalog.RegisterAll(Host.Scenes);
            Assert.True(Host.LoadScene(BootScene.Name));
            return;
        }
        BootServices.Place();
        // Three frames for the publisher client and then the ads SDK to start, then the rewarded tracker's first poll.
        Host.StepFrames(3);
        Host.RunFor(0.2f, step);
    }

    public GameHost Host => _fixture.Host;

    public string DataFolder => _fixture.DataFolder;

    public LogCapture Log => _fixture.Log;

    public UserJourneyReporter Journeys => Singleton<UserJourneyReporter>.Instance!;

    public RWManager Ads => Singleton<RWManager>.Instance!;

    public RWStatusHandler Status => Ads.rwStatusHandler!;

    /// <summary>The journey events sent to the publisher client so far, in order ("001_journey_begin", ...).</summary>
    public List<string> JourneyEvents() =>
        Log.Of(LogType.Log).Select(l => JourneyEvent().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();

    /// <summary>The durations the completed journeys reported, in seconds.</summary>
    public List<double> CompletedDurations() =>
        Log.Of(LogType.Log).Select(l => Completed().Match(l)).Where(m => m.Success)
            .Select(m => double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();

    /// <summary>Steps until the publisher client has received <paramref name="journeyEvent"/>; returns the real time it arrived.</summary>
    public double StepUntilEvent(string journeyEvent, int maxFrames = 2000)
    {
        Host.StepUntil(() => JourneyEvents().Contains(journeyEvent), journeyEvent, maxFrames);
        return Time.realtimeSinceStartupAsDouble;
    }

    public void Dispose() => _fixture.Dispose();

    [GeneratedRegex(@"^Marlin event '(\d+_journey_\w+)'")]
    private static partial Regex JourneyEvent();

    [GeneratedRegex(@"^-----> Journey \d+ completed after ([\d.]+) s\.$")]
    private static partial Regex Completed();
}
