using System.Collections;
using System.Globalization;
using KT.Ferro.Analytics;
using KT.Ferro.SceneManagement;
using KT.Ferro.Utilities;
using KTFerro.Monetization;
using Platform.Hosting;
using Platform.Logging;
using Platform.Routines;
using Platform.Storage;
using VantaAdsSDK;

/// <summary>
/// Divides play time into numbered journeys that pace prompts: journey 1 ends with a store-review
/// request, journey 2 with the first interstitial, every later one with a regular interstitial. Each
/// journey counts down whole seconds of real time while the app has focus and no ad covers it; the
/// latest journey is stored, so a started one resumes after a restart. The boot starts it once per app
/// start; it lives as long as the app.
/// </summary>
public sealed class UserJourneyReporter : Singleton<UserJourneyReporter>
{
    public const string LatestReportKey = "User_Journey-Latest_Report";

    private static readonly WaitForSecondsRealtime OneSecond = new(1f);
    private static readonly WaitForSecondsRealtime RateUsPromptWait = new(2f);

    /// <summary>Seconds already counted down in the current journey.</summary>
    public float elapsedTime;

    /// <summary>A countdown routine is running.</summary>
    public bool isCorRunning;

    private bool _isSetUp;

    // Between a journey's end and the next one's begin (its prompt runs then).
    private bool _betweenJourneys;

    private Func<int> _rateUsCountdown = null!;
    private Func<int> _firstInterCountdown = null!;
    private Func<int> _regularInterCountdown = null!;

    private static JourneyState Run => RunState<JourneyState>.Current;

    /// <summary>The reporter once the boot's work has set journeys up; null before, so an ad shown before that (or where it never ran) moves no journey.</summary>
    public static UserJourneyReporter? Running => Instance is { _isSetUp: true } reporter ? reporter : null;

    public static int JourneyLevel { get => Run.JourneyLevel; set => Run.JourneyLevel = value; }
    public static int RateUsTimerDuration { get => Run.RateUsTimerDuration; set => Run.RateUsTimerDuration = value; }
    public static int FirstInterTimerDuration { get => Run.FirstInterTimerDuration; set => Run.FirstInterTimerDuration = value; }
    public static int[] RegularInterTimerDuration { get => Run.RegularInterTimerDuration; set => Run.RegularInterTimerDuration = value; }
    public static int RateUsDelay { get => Run.RateUsDelay; set => Run.RateUsDelay = value; }
    public static int FirstInterDelay { get => Run.FirstInterDelay; set => Run.FirstInterDelay = value; }
    public static int[] RegularInterDelay { get => Run.RegularInterDelay; set => Run.RegularInterDelay = value; }
    public static double journeyStartTime { get => Run.journeyStartTime; set => Run.journeyStartTime = value; }
    public static double elapsedDuration { get => Run.elapsedDuration; set => Run.elapsedDuration = value; }
    public static double timeMultiplier { get => Run.timeMultiplier; set => Run.timeMultiplier = value; }

    /// <summary>The stored latest report: "Journey_" + number + "_Started" or "_Completed".</summary>
    public static string UserJourneyLatestReport
    {
        get => StoredSettings.GetString(LatestReportKey, "");
        set => StoredSettings.SetString(LatestReportKey, value);
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        _rateUsCountdown = () => RateUsTimerDuration;
        _firstInterCountdown = () => FirstInterTimerDuration;
        _regularInterCountdown = GetRegularInterDuration;
    }

    /// <summary>Resumes the stored journey, or begins the next one.</summary>
    public void Setup()
    {
        _isSetUp = true;
        var report = UserJourneyLatestReport;
        if (report.Length > 0)
        {
            if (JourneyReport.TryRead(report, out var level, out var started))
            {
                JourneyLevel = level <= 0 ? 1 : level;
                if (started)
                {
                    PlayTimer(fresh: true);
                    SelectNextJourneyType();
                    return;
                }
                JourneyLevel = JourneyReport.Next(JourneyLevel);
            }
            else
            {
                Debug.LogWarning($"-----> The stored journey report \"{report}\" is not one this game writes; it is read as no report.");
            }
        }
        LogUserJourneyStartEvent(true);
    }

    public void LogUserJourneyStartEvent(bool sendLog)
    {
        StopCountdown();
        _betweenJourneys = false;
        if (sendLog)
        {
            AnalyticsManager.LogJourneyEvent(JourneyReport.Digits(JourneyLevel), "begin", 0);
            PlayTimer(fresh: true);
        }
        UserJourneyLatestReport = JourneyReport.Started(JourneyLevel);
        elapsedTime = 0f;
        SelectNextJourneyType();
    }

    public void LogUserJourneyCompleteEvent()
    {
        var level = JourneyReport.Digits(JourneyLevel);
        var duration = GetUserJourneyDuration();
        // The analytics record drops the duration; the log keeps it for whoever watches the pacing.
        Debug.Log($"-----> Journey {level} completed after {duration.ToString("0.0", CultureInfo.InvariantCulture)} s.");
        AnalyticsManager.LogJourneyEvent(level, "completed", duration);
        UserJourneyLatestReport = JourneyReport.Completed(JourneyLevel);
        JourneyLevel = JourneyReport.Next(JourneyLevel);
        _betweenJourneys = true;
    }

    /// <summary>Starts the countdown of the current journey's kind, from <see cref="elapsedTime"/>.</summary>
    public void SelectNextJourneyType()
    {
        switch (JourneyLevel)
        {
            case 1:
                StartCoroutine(Countdown(_rateUsCountdown, RateUsPrompt()));
                break;
            case 2:
                StartCoroutine(Countdown(_firstInterCountdown, InterstitialPrompt()));
                break;
            default:
                StartCoroutine(Countdown(_regularInterCountdown, InterstitialPrompt()));
                break;
        }
    }

    public void PlayTimer() => PlayTimer(fresh: false);

    /// <summary>Closes the current measuring segment; a second pause in a row adds nothing.</summary>
    public void PauseTimer()
    {
        var run = Run;
        if (!run.isMeasuring)
            return;
        run.elapsedDuration += (TimeUtilities.Timestamp() - run.journeyStartTime) * run.timeMultiplier;
        run.isMeasuring = false;
    }

    public void Pause() => StopCountdown();

    public void Continue()
    {
        StopCountdown();
        SelectNextJourneyType();
    }

    /// <summary>After a rewarded video: leave at least the kind's delay before its prompt, and count on.</summary>
    public void ResetTimer()
    {
        var cap = JourneyLevel switch
        {
            2 => FirstInterTimerDuration - FirstInterDelay,
            1 => RateUsTimerDuration - RateUsDelay,
            _ => GetRegularInterDuration() - GetRegularInterDelayDuration(),
        };
        if (elapsedTime > cap)
            elapsedTime = cap;
        StopCountdown();
        SelectNextJourneyType();
    }

    /// <summary>The measured seconds of the journey so far; a new measurement starts.</summary>
    public static double GetUserJourneyDuration()
    {
        var run = Run;
        var now = TimeUtilities.Timestamp();
        var duration = run.elapsedDuration + (run.isMeasuring ? (now - run.journeyStartTime) * run.timeMultiplier : 0.0);
        run.journeyStartTime = now;
        run.elapsedDuration = 0.0;
        run.isMeasuring = true;
        return duration;
    }

    public static int GetRegularInterDuration() => JourneyReport.Clamped(RegularInterTimerDuration, JourneyLevel - 3);

    public static int GetRegularInterDelayDuration() => JourneyReport.Clamped(RegularInterDelay, JourneyLevel - 3);

    /// <summary>
    /// Focus gained: measuring and the countdown resume. Focus lost: both hold. Before the boot has set
    /// the journeys up there is nothing to resume; while an ad covers the screen, its close resumes them.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!_isSetUp)
            return;
        if (!hasFocus)
        {
            PauseTimer();
            StopCountdown();
            return;
        }
        if (VantaAds.IsShowing)
            return;
        PlayTimer();
        StopCountdown();
        // A prompt cut short by the focus loss never began the next journey; begin it now.
        if (_betweenJourneys)
            LogUserJourneyStartEvent(true);
        else
            SelectNextJourneyType();
    }

    private static void PlayTimer(bool fresh)
    {
        var run = Run;
        run.journeyStartTime = TimeUtilities.Timestamp();
        if (fresh)
            run.elapsedDuration = 0.0;
        run.isMeasuring = true;
    }

    private void StopCountdown()
    {
        StopAllCoroutines();
        isCorRunning = false;
    }

    private IEnumerator Countdown(Func<int> countdown, IEnumerator prompt)
    {
        if (isCorRunning)
            yield break;
        isCorRunning = true;
        while (elapsedTime < countdown())
        {
            yield return OneSecond;
            if (!isCorRunning)
                yield break;
            elapsedTime += 1f;
        }
        isCorRunning = false;
        LogUserJourneyCompleteEvent();
        GC.Collect();
        elapsedTime = 0f;
        yield return null;
        yield return prompt;
    }

    private IEnumerator RateUsPrompt()
    {
        if (Singleton<GameManager>.Instance is { } scenes)
            scenes.RequestStoreReviewPrompt();
        else
            Debug.LogWarning("-----> No GameManager is loaded; the store review is not requested.");
        yield return RateUsPromptWait;
        LogUserJourneyStartEvent(true);
    }

    private IEnumerator InterstitialPrompt()
    {
        var inter = Singleton<RWManager>.Instance?.InterHandler;
        if (inter is null)
            Debug.LogWarning("-----> No RWManager is loaded; the journey's interstitial is skipped.");
        else
            inter.ShowInterstitial();
        yield return null;
        // A shown interstitial begins the next journey when it closes.
        if (inter is null || !RWConfig.IsAdsEnable || RWConfig.IsDebugAdsEnable)
            LogUserJourneyStartEvent(true);
    }
}
