using KT.Ferro.Analytics;
using KT.Ferro.Haptic;
using KT.Ferro.SceneManagement;
using KT.Ferro.Sound;
using KTFerro.Monetization;
using MarlinSDK;
using MintFloor.Scenes.Sound;
using Platform.Objects;
using TolvaSDK;

namespace MintFloor.Scenes.Screens;

/// <summary>
/// The objects that live as long as the app: the scene manager, the sound effects, the journey
/// timers with the ad placements they pace, the haptics, the publisher client and the telemetry
/// client. The boot scene holds them with the analytics object; a scene opened directly gets them
/// all too, made before it as the boot scene makes them, so that they start first and the scene's
/// first reports reach the clients.
/// </summary>
internal static class BootServices
{
    /// <summary>What the boot scene makes, for a scene about to be opened directly: the analytics object does the boot's work behind it, without the splash's wait.</summary>
    public static void PlaceBeforeScene()
    {
        var analytics = new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        analytics.opensLevelScene = false;
        Place();
    }

    public static void Place()
    {
        _ = new GameObject("GameManager").AddComponent<GameManager>();
        PlaceSound();
        _ = new GameObject("UserJourneyReporter").AddComponent<UserJourneyReporter>();
        PlaceAds();
        _ = new GameObject("HapticManager").AddComponent<HapticManager>();
        _ = new GameObject("Marlin").AddComponent<MarlinClient>();
        _ = new GameObject(DesktopTelemetryController.ClientObjectName).AddComponent<Tolva>();
    }

    /// <summary>The sound effects, which every scene plays through.</summary>
    public static void PlaceSound() =>
        new GameObject("SoundManager").AddComponent<SoundManager>().library = SoundDesign.Library();

    /// <summary>Journeys can end in any scene, so the ad placements they call on stay as long as they do.</summary>
    private static void PlaceAds()
    {
        var ads = new GameObject("RWManager");
        GameObject.DontDestroyOnLoad(ads);
        ads.AddComponent<RWStatusHandler>();
        ads.AddComponent<RWManager>()._bannerHandler = ads.AddComponent<BannerHandler>();
    }
}
