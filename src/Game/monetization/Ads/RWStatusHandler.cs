using System.Collections;
using Platform.Objects;
using Platform.Routines;
using VantaAdsSDK;

namespace KTFerro.Monetization;

/// <summary>
/// Tracks whether a rewarded video can be offered. Once set up, it polls every 0.1 s of real time and
/// turns the status back to <see cref="RWStatus.Available"/> as soon as a video is ready again: at once
/// on the debug path, otherwise when the ads SDK has one and nothing is on screen.
/// </summary>
public sealed class RWStatusHandler : Behaviour
{
    private RWStatus _rwStatus = RWStatus.Unavailable;
    private Coroutine? _rwCheckCor;
    private WaitForSecondsRealtime _checkRewardedWaitTime = null!;

    /// <summary>Raised with the new status whenever it changes; setting the current value raises nothing.</summary>
    public event Action<RWStatus>? OnRwStatusChange;

    public RWStatus RwStatus
    {
        get => _rwStatus;
        set
        {
            if (_rwStatus == value)
                return;
            _rwStatus = value;
            OnRwStatusChange?.Invoke(value);
        }
    }

    protected override void Awake() => _checkRewardedWaitTime = new WaitForSecondsRealtime(0.1f);

    /// <summary>Starts the availability poll; a second call restarts it rather than running two.</summary>
    public void Setup()
    {
        StopCoroutine(_rwCheckCor);
        _rwCheckCor = StartCoroutine(CheckRewarded());
    }

    private static bool IsRewardedReady() =>
        !VantaAds.IsShowing && (RWConfig.IsDebugAdsEnable || VantaAds.IsRewardedVideoAvailable);

    private IEnumerator CheckRewarded()
    {
        while (true)
        {
            yield return _checkRewardedWaitTime;
            if (RwStatus != RWStatus.Available && IsRewardedReady())
                RwStatus = RWStatus.Available;
        }
    }
}
