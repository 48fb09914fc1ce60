namespace VantaAdsSDK;

/// <summary>The kinds of placement the stand-in can show.</summary>
public enum AdFormat
{
    RewardedVideo,
    Interstitial,
}
