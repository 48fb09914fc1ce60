using Platform.Hosting;
using Platform.Logging;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>
/// The bridge to the Android-side telemetry controller. On a desktop the controller is
/// <see cref="DesktopTelemetryController"/>; without one every call is a no-op.
/// </summary>
public static class TolvaAndroidPlugin
{
    private static State Run => RunState<State>.Current;

    /// <summary>What stands for the app's activity: the running world.</summary>
    public static object? currentActivity => Run.currentActivity ??= World.CurrentOrNull;

    public static DesktopTelemetryController? tolvaController => Run.tolvaController;

    public static void Init()
    {
        try
        {
            Run.tolvaController = DesktopTelemetryController.create(currentActivity);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Debug.LogError(e.Message);
            Run.tolvaController = null;
        }
    }

    public static string IDFA => Cached(ref Run.idfa, c => c.FetchAdId());

    public static string BuildNo => Cached(ref Run.buildNo, c => c.getBuildNumber());

    public static void TolvaPost(string url, string body, string gameID, int tryCount, long lastTryTS) =>
        Run.tolvaController?.TolvaPost(url, body, gameID, tryCount, lastTryTS);

    /// <summary>Posts handed over but not answered yet, for the saved queue; none without a controller.</summary>
    public static List<TolvaRequest> TakeUnanswered() => Run.tolvaController?.TakeUnanswered() ?? [];

    /// <summary>The same posts without handing them out, for a copy of the queue taken while the app runs on.</summary>
    public static List<TolvaRequest> Unanswered() => Run.tolvaController?.Unanswered() ?? [];

    // No controller: empty text, not cached, so a later read asks again.
    private static string Cached(ref string? cache, Func<DesktopTelemetryController, string> ask)
    {
        if (!string.IsNullOrEmpty(cache))
            return cache;
        if (Run.tolvaController is not { } controller)
            return "";
        cache = ask(controller);
        return cache;
    }

    private sealed class State
    {
        public object? currentActivity;
        public DesktopTelemetryController? tolvaController;
        public string? idfa;
        public string? buildNo;
    }
}
