using Platform.Logging;
using Platform.Timing;
using VantaAdsSDK;

namespace KTFerro.Monetization;

/// <summary>
/// One rewarded request at a time, built by chaining: <c>OnSuccess(...).OnFail(...).OnSkip(...)</c>, then
/// <see cref="ShowRewarded"/>. Callbacks are only taken while a video is available. A request ends with
/// exactly one of its callbacks and is then cleared, so a later request never fires an earlier one's.
/// </summary>
public sealed class RewardedVideoHandler
{
    private readonly RWStatusHandler _rwStatusHandler;
    private string _eventID = "";
    private Action? _onRwSuccess;
    private Action? _onRwFail;
    private Action? _onRwSkip;

    public RewardedVideoHandler(RWStatusHandler rwStatusHandler) => _rwStatusHandler = rwStatusHandler;

    /// <summary>The placement name of the current request; empty when there is none.</summary>
    public string EventID => _eventID;

    public bool HasSuccessCallback => _onRwSuccess is not null;

    private bool IsAvailable => _rwStatusHandler.RwStatus == RWStatus.Available;

    public RewardedVideoHandler OnSuccess(Action success)
    {
        if (IsAvailable)
            _onRwSuccess = success;
        return this;
    }

    public RewardedVideoHandler OnFail(Action fail)
    {
        if (IsAvailable)
            _onRwFail = fail;
        return this;
    }

    /// <summary>Kept for callers that chain it; nothing reports a skipped video.</summary>
    public RewardedVideoHandler OnSkip(Action skip)
    {
        if (IsAvailable)
            _onRwSkip = skip;
        return this;
    }

    /// <summary>
    /// Plays the rewarded video of <paramref name="eventID"/>: granted at once on the debug path, otherwise
    /// shown by the ads SDK and granted when it has played. Ignored while a video is being watched; a
    /// request with no video ready fails.
    /// </summary>
    public void ShowRewarded(string eventID)
    {
        if (_rwStatusHandler.RwStatus == RWStatus.Watching)
            return;
        _eventID = eventID;
        if (RWConfig.IsDebugAdsEnable)
        {
            RwSuccess();
            return;
        }
        if (!IsAvailable || !VantaAds.ShowRewardedVideo(eventID, OnRewardedVideoOpened, OnRewardedVideoCompleted))
        {
            Debug.LogWarning($"-----> No rewarded video is ready for '{eventID}'.");
            RwFail();
        }
    }

    public void RwSuccess()
    {
        UserJourneyReporter.Running?.ResetTimer();
        var success = _onRwSuccess;
        ResetEventResults();
        success?.Invoke();
    }

    public void RwFail()
    {
        var fail = _onRwFail;
        ResetEventResults();
        fail?.Invoke();
    }

    /// <summary>The video covers the screen: the journey holds and the game's time stops.</summary>
    public void OnRewardedVideoOpened()
    {
        if (UserJourneyReporter.Running is { } journeys)
        {
            journeys.PauseTimer();
            journeys.Pause();
        }
        Time.timeScale = 0f;
        _rwStatusHandler.RwStatus = RWStatus.Watching;
    }

    /// <summary>
    /// The video has played to its end: the game's time runs again, the journey measures again, the
    /// reward is granted, and the status waits for the next video.
    /// </summary>
    private void OnRewardedVideoCompleted()
    {
        Time.timeScale = 1f;
        UserJourneyReporter.Running?.PlayTimer();
        RwSuccess();
        ResetRwCheck();
    }

    public void ResetEventResults()
    {
        _eventID = "";
        _onRwSuccess = null;
        _onRwFail = null;
        _onRwSkip = null;
    }

    public void ResetRwCheck()
    {
        _rwStatusHandler.RwStatus = RWStatus.Unavailable;
        ResetEventResults();
    }
}
