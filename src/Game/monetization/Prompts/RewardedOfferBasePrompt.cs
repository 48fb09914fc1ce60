using KT.Ferro.Analytics;

namespace KTFerro.Monetization;

/// <summary>An offer prompt paid for with a rewarded video: every opening and every refusal is reported under its id.</summary>
public class RewardedOfferBasePrompt : OfferPromptBase
{
    public string rewardedID = "";

    public string RewardedID => rewardedID;

    public override void OpenPanel()
    {
        AnalyticsManager.LogPromptOfferedEvent(rewardedID);
        base.OpenPanel();
    }

    public override void Refuse()
    {
        AnalyticsManager.LogPromptDeclinedEvent(rewardedID);
        ClosePanel();
        _onRefuseOffer?.Invoke();
    }

    /// <summary>How often this prompt has been shown, as stored under "prompt_shown_count_" and its id.</summary>
    public int GetPromptShowCount() => StoredKeys.GetPromptShownCount(rewardedID);
}
