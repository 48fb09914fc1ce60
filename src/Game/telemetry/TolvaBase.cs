/*
 * Holds the client's settings, counters, session and consent text, and wraps records for the
 * request queue. The mutable values live in one State object reached through Run, while the order
 * and session counters are kept in StoredSettings and the previous hash also in a file. Several
 * getters do work: they load settings, read the file, create a session or advance a counter.
 */
using Platform.Assets;
using Platform.Hosting;
using Platform.Logging;
using Platform.Storage;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The client's class-wide state and the record operations every other part uses.</summary>
public static partial class TolvaBase
{
    public const string tolvaSdkVersion = "v0.0.4";
    public const string tolvaApiVersion = "v2";
    /// <summary>
    /// A file name, not a settings key: the init routine looks for it to restore the stored
    /// identity, so renaming it would make known users count as new.
    /// </summary>
    public const string TOLVA_USER_DATA_STR = "TOLVA_USER_DATA";
    public const string TOLVA_USER_ID_STR = "TOLVA_USER_ID";
    public const string TOLVA_PREVIOUS_HASH_DIR = "PREV_HASH";
    private const string OrderKey = "TOLVA_ORDER";
    private const string SessionNumKey = "TOLVA_SESSION_NUM";

    private static State Run => RunState<State>.Current;

    public static string AppID => LoadSettings().AppID;

    public static string AppSecret => LoadSettings().AppSecret;

    /// <summary>Scheme and host of the service; empty when none is configured.</summary>
    public static string ServiceOrigin => LoadSettings().ServiceOrigin;

    public static string PreviousHash
    {
        get
        {
            // Empty means not loaded yet, so the file is read again on each access until it yields
            // a hash.
            if (string.IsNullOrEmpty(Run.previousHash))
                Run.previousHash = Utilities.ReadFromFile(TOLVA_PREVIOUS_HASH_DIR) ?? "";
            return Run.previousHash;
        }
        set
        {
            // Null is stored as empty text, and memory is updated first, so a failed write still
            // leaves the new hash for this run.
            Run.previousHash = value ?? "";
            Utilities.SaveToFile(TOLVA_PREVIOUS_HASH_DIR, Run.previousHash);
        }
    }

    /// <summary>The next record order number; reading it advances the stored counter.</summary>
    public static long Order => NextOf(OrderKey, 1);

    /// <summary>The next session number; reading it advances the stored counter.</summary>
    public static long SessionNumber => NextOf(SessionNumKey, 0);

    public static SessionData CurrentSession
    {
        get => Run.currentSession ??= new SessionData().CreateSessionData();
        set => Run.currentSession = value;
    }

    public static InitResponse? Response
    {
        get => Run._initResponse;
        set => Run._initResponse = value;
    }

    public static string ConsentStatus
    {
        get => Run.consentStatus;
        set => Run.consentStatus = value;
    }

    /// <summary>
    /// Returns the stored number and saves the one after it. With nothing stored, Order gives 1 and
    /// saves 2, while SessionNumber gives 0 and saves 1. Callers that need the number twice must
    /// keep it, since a second read gives another.
    /// </summary>
    private static long NextOf(string key, int absent)
    {
        var value = StoredSettings.HasKey(key) ? StoredSettings.GetInt(key) : absent;
        StoredSettings.SetInt(key, value + 1);
        return value;
    }

    private static TolvaSettingsSO LoadSettings()
    {
        // Settings are kept only once they have an app id; until then each access loads the asset
        // again, so one that becomes available later is still picked up.
        if (Run.settings is { } held && held.AppID.Length > 0)
            return held;
        Run.settings = Resources.Load<TolvaSettingsSO>(TolvaSettingsSO.AssetName) ?? new TolvaSettingsSO();
        return Run.settings;
    }

    /// <summary>
    /// Only warns; the caller goes on with its record.
    /// </summary>
    private static void WarnIfNotInit()
    {
        if (!Tolva.isInit)
            Debug.LogWarning("Tolva SDK isn't init!");
    }

    private static void Queue(RequestType type, BaseData record) =>
        RequestQueueSystem.AddToQueue(new TolvaRequest(type, record));

    private sealed class State
    {
        public TolvaSettingsSO? settings;
        public string previousHash = "";
        public InitResponse? _initResponse;
        public string consentStatus = "NotDetermined";
        public SessionData? currentSession;
        public bool reportingLog;
    }
}
