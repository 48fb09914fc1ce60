using System.Collections;
using AppEventsSDK;
using KT.Ferro.SceneManagement;
using MarlinSDK;
using Platform.Logging;
using Platform.Objects;
using Platform.Timing;
using TolvaSDK;

namespace KT.Ferro.Analytics;

/// <summary>
/// The boot half of the analytics object: it switches the social SDK on, waits for the publisher and
/// telemetry clients (or the shared time-out), keeps the boot screen up for its minimum time, then starts
/// the journeys and loads the scene of the stored level. Its object lives until the app ends.
/// </summary>
public partial class AnalyticsManager : Behaviour
{
    /// <summary>Seconds of frame time the boot screen stays up at least, counted from the boot's start.</summary>
    public float minimumBootTime = 2f;

    /// <summary>Seconds of frame time both clients may take together before the boot goes on without them.</summary>
    public float bootTimeout = 999f;

    protected override void Awake()
    {
        if (AppEvents.IsInitialized)
            AppEvents.ActivateApp();
        else
            AppEvents.Init(InitCallback);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => StartCoroutine(LoadLevelScene());

    public void InitCallback()
    {
        if (AppEvents.IsInitialized)
            AppEvents.ActivateApp();
        else
            Debug.Log("Failed to Initialize the Social SDK");
    }

    private IEnumerator LoadLevelScene()
    {
        var timer = minimumBootTime;
        var timeout = bootTimeout;
        // Both waits spend the one time-out, and the minimum boot time runs down all along.
        bool Spend()
        {
            timeout -= Time.deltaTime;
            timer -= Time.deltaTime;
            return timeout >= 0f;
        }
        while (!MarlinUI.isSDKReady && Spend())
            yield return null;
        while (!Tolva.isInit && Spend())
            yield return null;
        while (timer > 0f)
        {
            timer -= Time.deltaTime;
            yield return null;
        }
        yield return null;

        if (Singleton<UserJourneyReporter>.Instance is not { } journeys)
        {
            Debug.LogError("-----> The boot scene has no UserJourneyReporter; no level is loaded.");
            yield break;
        }
        journeys.Setup();
        if (Singleton<GameManager>.Instance is not { } scenes)
        {
            Debug.LogError("-----> The boot scene has no GameManager; no level is loaded.");
            yield break;
        }
        scenes.LoadCurrentLevelScene(false);
    }
}
