using Platform.Hosting;

namespace MarlinSDK;

/// <summary>
/// The client's core: reads the remote values at start, then reports ready and raises its loaded notification.
/// Its listeners and the command line's override belong to the running host.
/// </summary>
public static class MarlinCore
{
    private static State Run => RunState<State>.Current;

    /// <summary>Raised each time the remote configuration has been read.</summary>
    public static event OnRemoteConfigLoaded? onRemoteConfigLoaded
    {
        add => Run.onRemoteConfigLoaded += value;
        remove => Run.onRemoteConfigLoaded -= value;
    }

    /// <summary>A remote-config file given on the command line, in place of the one in the data folder.</summary>
    public static string? ConfigPathOverride
    {
        get => Run.ConfigPathOverride;
        set => Run.ConfigPathOverride = value;
    }

    /// <summary>Reads the remote values from the data folder (or the override), installs the reader and raises the notification.</summary>
    public static void Initialize(string dataFolder)
    {
        MarlinEventLog.Open(Path.Combine(dataFolder, MarlinEventLog.FileName));
        var overridePath = ConfigPathOverride;
        var path = overridePath ?? Path.Combine(dataFolder, RemoteConfigFile.DefaultName);
        RemoteConfig.Install(new RemoteConfig(RemoteConfigFile.Read(path, overridePath is not null)));
        MarlinUI.isSDKReady = true;
        Run.onRemoteConfigLoaded?.Invoke();
    }

    private sealed class State
    {
        public OnRemoteConfigLoaded? onRemoteConfigLoaded;
        public string? ConfigPathOverride;
    }
}
