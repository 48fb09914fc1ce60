using KT.Ferro;
using Platform.Hosting;
using Platform.Logging;

namespace AppEventsSDK;

/// <summary>
/// The desktop stand-in for the social platform's app-events SDK: it starts when the game has a social
/// app id ("GameConfigs" socialAppID) and then counts and logs app activations. Its state belongs to the running host.
/// </summary>
public static class AppEvents
{
    private static State Run => RunState<State>.Current;

    public static bool IsInitialized => Run.IsInitialized;

    /// <summary>App activations reported since this run started.</summary>
    public static int ActivationCount => Run.ActivationCount;

    /// <summary>Starts the SDK and calls <paramref name="onInitComplete"/> once it has tried, whether or not it started.</summary>
    public static void Init(Action? onInitComplete)
    {
        var appId = GameConfigsSO.GetGameConfigsSO()?.socialAppID;
        Run.IsInitialized = !string.IsNullOrEmpty(appId);
        Run.AppId = appId ?? "";
        onInitComplete?.Invoke();
    }

    /// <summary>Reports that the app came to the front; ignored, with a warning, before the SDK has started.</summary>
    public static void ActivateApp()
    {
        if (!Run.IsInitialized)
        {
            Debug.LogWarning("(AppEvents) app activation reported before the SDK started; ignored.");
            return;
        }
        Run.ActivationCount++;
        Debug.Log($"(AppEvents) app activated for '{Run.AppId}' ({Run.ActivationCount} this run).");
    }

    private sealed class State
    {
        public bool IsInitialized;
        public string AppId = "";
        public int ActivationCount;
    }
}
