using KTFerro.Monetization;
using Platform.Objects;
using Platform.UI;

namespace MintFloor.Scenes.Offers;

/// <summary>
/// The testers' page of the ad placements: opens a rewarded offer, shows an interstitial, flips the two
/// stored ad switches and says where they and the rewarded video stand.
/// </summary>
internal sealed class OfferShowcase : Behaviour
{
    public const string RewardedID = "showcase_bonus";

    public RewardedOfferBasePrompt? prompt;
    public Label? statusLabel;
    public Label? adsCaption;
    public Label? debugCaption;

    private static readonly string[] StatusTexts = Enum.GetNames<RWStatus>().Select(n => "Rewarded video: " + n).ToArray();

    public void OpenOffer() => prompt?.OnAccept(WatchVideo).OnRefuse(() => Say("MAYBE LATER")).OpenPanel();

    public void ShowInterstitial() => Singleton<RWManager>.Instance?.InterHandler.ShowInterstitial();

    public void FlipAds() => RWConfig.IsAdsEnable = !RWConfig.IsAdsEnable;

    public void FlipDebugAds() => RWConfig.IsDebugAdsEnable = !RWConfig.IsDebugAdsEnable;

    protected override void Update()
    {
        var status = Singleton<RWManager>.Instance?.rwStatusHandler?.RwStatus;
        if (statusLabel is not null)
            statusLabel.text = status is RWStatus s ? StatusTexts[(int)s] : "Rewarded video: no ad manager";
        if (adsCaption is not null)
            adsCaption.text = RWConfig.IsAdsEnable ? "ADS: ON" : "ADS: OFF";
        if (debugCaption is not null)
            debugCaption.text = RWConfig.IsDebugAdsEnable ? "DEBUG ADS: ON" : "DEBUG ADS: OFF";
    }

    private static void WatchVideo()
    {
        // A request made while no video is ready would drop its callbacks; say so instead.
        if (Singleton<RWManager>.Instance is not { rwStatusHandler.RwStatus: RWStatus.Available } ads)
        {
            Say("NO AD READY");
            return;
        }
        ads.RewardedVideoHandler.OnSuccess(() => Say("BONUS GRANTED")).OnFail(() => Say("NO AD READY")).ShowRewarded(RewardedID);
    }

    private static void Say(string message) => Singleton<MessageSender>.Instance?.SpawnMessage(message);
}
