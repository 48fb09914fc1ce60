using Platform.Hosting;

namespace MarlinSDK;

/// <summary>The client's readiness, as the boot and the ad manager poll it; each run starts not ready.</summary>
public static class MarlinUI
{
    private static State Run => RunState<State>.Current;

    /// <summary>True once the client has read its remote configuration.</summary>
    public static bool isSDKReady
    {
        get => Run.isSDKReady;
        internal set => Run.isSDKReady = value;
    }

    private sealed class State
    {
        public bool isSDKReady;
    }
}
