using Platform.Logging;
using Platform.Timing;
using VantaAdsSDK;

namespace KTFerro.Monetization;

/// <summary>
/// Interstitials between journeys. While one covers the screen the game's time stops and the journey
/// holds; its close resumes the game and begins the next journey.
/// </summary>
public sealed class InterHandler
{
    public const string Placement = "journey_interstitial";

    public event Action? OnInterDisplayed;

    public event Action? OnInterClosed;

    /// <summary>
    /// Only with ads on and the debug path off. When the ads SDK cannot show one, the open and close steps
    /// run back to back, so the journey moves on exactly as after a shown interstitial.
    /// </summary>
    public void ShowInterstitial()
    {
        if (!RWConfig.IsAdsEnable || RWConfig.IsDebugAdsEnable)
            return;
        Debug.Log("-----> Trying Show Inter");
        if (VantaAds.ShowInterstitial(Placement, OnInterstitialAdOpenedEvent, OnInterstitialAdClosedEvent))
            return;
        OnInterstitialAdOpenedEvent();
        OnInterstitialAdClosedEvent();
    }

    public void OnInterstitialAdOpenedEvent()
    {
        Debug.Log("-----> Show Inter");
        UserJourneyReporter.Running?.PauseTimer();
        OnInterDisplayed?.Invoke();
        Time.timeScale = 0f;
    }

    public void OnInterstitialAdClosedEvent()
    {
        Time.timeScale = 1f;
        var journeys = UserJourneyReporter.Running;
        journeys?.Continue();
        OnInterClosed?.Invoke();
        journeys?.LogUserJourneyStartEvent(true);
    }
}
