using System.Collections;
using MarlinSDK;
using Platform.Hosting;
using VantaAdsSDK;

namespace KTFerro.Monetization;

/// <summary>
/// Owns the placement handlers. Once the publisher client is ready it starts the ads SDK with
/// <see cref="RWConfig.AppKey"/> and sets the rewarded-video tracker polling.
/// </summary>
public sealed class RWManager : Singleton<RWManager>
{
    public RWStatusHandler? rwStatusHandler;

    public BannerHandler? _bannerHandler;

    private static State Run => RunState<State>.Current;

    public RewardedVideoHandler RewardedVideoHandler { get; private set; } = null!;

    public InterHandler InterHandler { get; private set; } = null!;

    public BannerHandler? BannerHandler => _bannerHandler;

    /// <summary>Set once the ads SDK has reported that it runs.</summary>
    public static bool IsVantaAdsSdkInitialized
    {
        get => Run.IsVantaAdsSdkInitialized;
        private set => Run.IsVantaAdsSdkInitialized = value;
    }

    protected override void Awake()
    {
        rwStatusHandler = GetComponent<RWStatusHandler>() ?? gameObject.AddComponent<RWStatusHandler>();
        RewardedVideoHandler = new RewardedVideoHandler(rwStatusHandler);
        InterHandler = new InterHandler();
    }

    protected override void Start() => StartCoroutine(StartAds());

    public void OnVantaAdsSdkInitializedEvent() => IsVantaAdsSdkInitialized = true;

    private IEnumerator StartAds()
    {
        while (!MarlinUI.isSDKReady)
            yield return null;
        yield return null;
        VantaAds.Init(RWConfig.AppKey, OnVantaAdsSdkInitializedEvent);
        rwStatusHandler!.Setup();
    }

    private sealed class State
    {
        public bool IsVantaAdsSdkInitialized;
    }
}
