using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;

namespace VantaAdsSDK;

/// <summary>
/// The desktop stand-in for the ads mediation SDK. It calls no network and shows no outside content:
/// once initialised with an application key it always has a video ready, and "showing" one puts a
/// plain test overlay over the window for <see cref="TestAdSeconds"/> real seconds, then reports the
/// end through the caller's callbacks. Its state belongs to the running host.
/// </summary>
public static class VantaAds
{
    private static State Run => RunState<State>.Current;

    public static bool IsInitialized => Run.Overlay is not null;

    /// <summary>Real seconds a test placement stays on screen.</summary>
    public static float TestAdSeconds
    {
        get => Run.TestAdSeconds;
        set => Run.TestAdSeconds = Math.Max(0f, value);
    }

    /// <summary>True while a test placement covers the window.</summary>
    public static bool IsShowing => Run.Overlay is { IsShowing: true };

    /// <summary>A rewarded video can be shown now: the SDK runs and nothing else is on screen.</summary>
    public static bool IsRewardedVideoAvailable => IsInitialized && !IsShowing;

    public static bool IsInterstitialReady => IsInitialized && !IsShowing;

    /// <summary>
    /// Starts the SDK with <paramref name="appKey"/> and calls <paramref name="onInitialized"/> once it
    /// runs. Without a key it stays off, with a warning, and the callback is not called.
    /// </summary>
    public static void Init(string appKey, Action? onInitialized)
    {
        if (IsInitialized)
        {
            onInitialized?.Invoke();
            return;
        }
        if (string.IsNullOrWhiteSpace(appKey))
        {
            Debug.LogWarning("(VantaAds) no application key is set; ads stay off.");
            return;
        }
        var go = new GameObject("VantaAds");
        EngineObject.DontDestroyOnLoad(go);
        Run.Overlay = go.AddComponent<AdTestOverlay>();
        Debug.Log("(VantaAds) initialised; placements show as test overlays.");
        onInitialized?.Invoke();
    }

    /// <summary>
    /// Shows a rewarded video: <paramref name="onOpened"/> at once, <paramref name="onRewarded"/> when it has
    /// played to its end. False, with nothing called, when no video is available.
    /// </summary>
    public static bool ShowRewardedVideo(string placement, Action? onOpened, Action? onRewarded) =>
        Show(AdFormat.RewardedVideo, placement, onOpened, onRewarded);

    /// <summary>Shows an interstitial: <paramref name="onOpened"/> at once, <paramref name="onClosed"/> when it closes. False when none is ready.</summary>
    public static bool ShowInterstitial(string placement, Action? onOpened, Action? onClosed) =>
        Show(AdFormat.Interstitial, placement, onOpened, onClosed);

    private static bool Show(AdFormat format, string placement, Action? onOpened, Action? onEnded)
    {
        if (Run.Overlay is not { } overlay || !EngineObject.IsAlive(overlay))
        {
            Debug.LogWarning($"(VantaAds) the SDK is not initialised; the {AdTestOverlay.Describe(format)} '{placement}' is not shown.");
            return false;
        }
        if (overlay.IsShowing)
        {
            Debug.LogWarning($"(VantaAds) a placement is already on screen; the {AdTestOverlay.Describe(format)} '{placement}' is not shown.");
            return false;
        }
        Debug.Log($"(VantaAds) showing the test {AdTestOverlay.Describe(format)} '{placement}' for {Run.TestAdSeconds:0.#} s.");
        overlay.Show(format, placement, Run.TestAdSeconds, onEnded);
        onOpened?.Invoke();
        return true;
    }

    private sealed class State
    {
        public AdTestOverlay? Overlay;
        public float TestAdSeconds = 3f;
    }
}
