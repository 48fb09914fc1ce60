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
/// the journeys and loads the scene of the stored level. Behind a scene opened directly it does the same
/// without the minimum time and without loading a scene. Its object lives until the app ends.
/// </summary>
public partial class AnalyticsManager : Behaviour
{
    /// <summary>Seconds of frame time the boot screen stays up at least, counted from the boot's start.</summary>
    public float minimumBootTime = 2f;

    /// <summary>Seconds of frame time both clients may take together before the boot goes on without them.</summary>
    public float bootTimeout = 999f;

    /// <summary>False behind a scene opened directly: that scene stays, and no minimum time is kept.</summary>
    public bool opensLevelScene = true;

    protected override void Awake()
    {
        if (AppEvents.IsInitialized)
            AppEvents.ActivateApp();
        else
            AppEvents.Init(InitCallback);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => StartCoroutine(RunBoot());

    public void InitCallback()
    {
        if (AppEvents.IsInitialized)
            AppEvents.ActivateApp();
        else
            Debug.Log("Failed to Initialize the Social SDK");
    }

    private IEnumerator RunBoot()
    {
        var timer = opensLevelScene ? minimumBootTime : 0f;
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
        if (!opensLevelScene)
            yield break;
        if (Singleton<GameManager>.Instance is not { } scenes)
        {
            Debug.LogError("-----> The boot scene has no GameManager; no level is loaded.");
            yield break;
        }
        scenes.LoadCurrentLevelScene(false);
    }
}
