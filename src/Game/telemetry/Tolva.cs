using System.Collections;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>
/// The telemetry client's scene object: starts the client, keeps sessions per focus period,
/// drains the queue every frame and takes the Android controller's callbacks by name.
/// </summary>
public sealed partial class Tolva : Behaviour
{
    private static State Run => RunState<State>.Current;

    /// <summary>When true the client waits for some other code to call <see cref="Init"/>.</summary>
    public bool initManually;

    public event Action? OnShowAlertCallBack;
    public event Action<IDFAStatus>? OnSetConsentStatus;
    public event Action? OnInitialized;

    public static Tolva? _instance { get => Run._instance; set => Run._instance = value; }
    public static bool isInitStarted { get => Run.isInitStarted; set => Run.isInitStarted = value; }
    public static bool isInit { get => Run.isInit; set => Run.isInit = value; }

    /// <summary>
    /// When the held reference is null or no longer alive, the scenes are searched and the find is
    /// stored, so a later read picks up a replacement client. The result is null when there is
    /// none.
    /// </summary>
    public static Tolva? Instance => IsAlive(_instance) ? _instance : _instance = FindObjectOfType<Tolva>();

    // The read-only faces of the two flags, beside the class-wide flags themselves: callers know the client by both names.
    public static bool IsInit => isInit;

    public static bool IsInitStarted => isInitStarted;

    /// <summary>Records are accepted before init (with a warning); only a missing client object refuses them.</summary>
    public static bool CheckInit()
    {
        if (!isInit)
            Debug.LogWarning("Tolva SDK isn't init!");
        if (Instance is not null)
            return true;
        Debug.LogError("(Tolva) no Tolva client object in the loaded scenes; the record is dropped");
        return false;
    }

    public static bool IsGdprRequired(InitResponse? initResponse) => !string.IsNullOrEmpty(initResponse?.gdpr_content);

    public void Init()
    {
        if (isInitStarted)
            return;
        // Set before any branch so that a repeated call returns above; a second InitRoutine would
        // post the init and open records again.
        isInitStarted = true;
        if (string.IsNullOrEmpty(TolvaBase.AppID))
            StayUnconnected("(Tolva) APP ID empty");
        else if (string.IsNullOrEmpty(TolvaBase.ServiceOrigin))
            StayUnconnected("(Tolva) no service URL: set MINTFLOOR_TELEMETRY_URL or \"url\" in telemetry.json; telemetry sends nothing");
        else
            StartCoroutine(InitRoutine());
    }

    // No handshake is possible (a relative URL would post nowhere), yet the client counts as
    // initialised so that whatever waits for it goes on.
    private static void StayUnconnected(string error)
    {
        Debug.LogError(error);
        isInit = true;
    }

    public void SendSessionData()
    {
        var session = TolvaBase.CurrentSession;
        session.TrySetIdfaAndBuildNo();
        session.AssignEndTimeAndDuration(Utilities.Timestamp());
        RequestQueueSystem.AddToQueue(new TolvaRequest(RequestType.SESSION, session));
    }

    protected override void Awake()
    {
        // The count includes this object, so 2 means another client exists; this one then removes
        // itself and returns before it can replace _instance.
        if (FindObjectsOfType<Tolva>().Count > 1)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    private bool _focusHeard;

    protected override void OnEnable() => Platform.Hosting.Application.logMessageReceived += TolvaBase.HandleLog;

    protected override void OnDisable() => Platform.Hosting.Application.logMessageReceived -= TolvaBase.HandleLog;

    // A client made after the app gained focus never hears that gain, so its first frame stands in
    // for it: without it the saved queue would not be reloaded before the next focus loss overwrote it.
    protected override void Start()
    {
        if (!_focusHeard)
            FocusGained();
        // Comes after FocusGained so that InitRoutine takes start_time from the session made
        // there, not from one about to be replaced.
        if (!initManually)
            Init();
    }

    protected override void Update() => MonitoringSystem.RecordFPS();

    protected override void LateUpdate()
    {
        RequestQueueSystem.ProcessQueues(false);
        RequestQueueSystem.CheckpointQueues();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // Set on a loss as well as on a gain: once either was heard, Start must not make up a gain
        // of its own.
        _focusHeard = true;
        if (hasFocus)
            FocusGained();
        else
            FocusLost();
    }

    private void FocusLost()
    {
        RequestQueueSystem.processQueues = false;
        ProgressionTracker.HandlePausedTime();
        if (isInit)
        {
            SendSessionData();
            RequestQueueSystem.ForceProcessQueue();
        }
        // Saving comes last so that a session record still pending after the forced pass is kept
        // too. It also runs before init, when no session record is made.
        RequestQueueSystem.SaveQueues();
    }

    private static void FocusGained()
    {
        Debug.Log("Focus Gained");
        TolvaBase.CurrentSession = new SessionData().CreateSessionData();
        // Only a level that was paused is resumed; without this test, a focus gain outside a level
        // would mark one as playing.
        if (ProgressionTracker.LastPostedProgressionEvent == LevelEvent.Pause)
        {
            ProgressionTracker.AddPausedDuration();
            ProgressionTracker.IsLevelPlaying = true;
        }
        RequestQueueSystem.RebuildQueue();
        RequestQueueSystem.processQueues = true;
    }

    private IEnumerator InitRoutine()
    {
        LoadStoredIdentity();
        TolvaAndroidPlugin.Init();
        var initData = new InitData().CreateInitData(TolvaBase.CurrentSession.start_time);
        StartCoroutine(TolvaNetwork.PostWithInitResponse(initData));
        while (!TolvaNetwork.isInitRequestDone)
            yield return null;
        yield return null;
        // A failed handshake skips the open record and consent but still reaches isInit below, so
        // waiting code is released either way.
        if (TolvaNetwork.isInitRequestSuccess && TolvaNetwork.initResponse is { } response)
        {
            TolvaNetwork.SetupOpenResponse(response);
            // Raised before WebPost starts because the loop below waits for it to drop; raised
            // afterwards, it could hide a post that had already finished and keep the loop
            // waiting.
            TolvaNetwork.isOpenRequestProcessing = true;
            var open = new OpenData().CreateOpenData(TolvaBase.CurrentSession.start_time, TolvaNetwork.initData ?? initData, response);
            StartCoroutine(TolvaNetwork.WebPost(new TolvaRequest(RequestType.OPEN, open)));
            while (TolvaNetwork.isOpenRequestProcessing)
                yield return null;
            if (IsGdprRequired(response))
                yield return AskConsent(response);
            yield return null;
        }
        // Set before the event so that handlers reading IsInit see true.
        isInit = true;
        OnInitialized?.Invoke();
    }

    private static void LoadStoredIdentity()
    {
        // A file that exists but cannot be read or parsed also ends in the new-user branch, after
        // TryJsonConvertByFileName has recorded a json_convert_error event.
        if (Utilities.IsFileExists(TolvaBase.TOLVA_USER_DATA_STR)
            && Utilities.TryJsonConvertByFileName<InitResponse>(TolvaBase.TOLVA_USER_DATA_STR, out var stored))
        {
            TolvaBase.Response = stored;
            TolvaBase.CurrentSession.SetResponseData(stored);
            if (stored.remote is { } remote)
                RemoteConfigs.SetRemoteConfigs(remote);
            Debug.Log("----> Old User");
        }
        else
        {
            Debug.Log("----> New User");
        }
    }

    private sealed class State
    {
        public Tolva? _instance;
        public bool isInitStarted;
        public bool isInit;
    }
}
