namespace MarlinSDK;

/// <summary>The client's core: reads the remote values at start, then reports ready and raises its loaded notification.</summary>
public static class MarlinCore
{
    /// <summary>Raised each time the remote configuration has been read.</summary>
    public static event OnRemoteConfigLoaded? onRemoteConfigLoaded;

    /// <summary>A remote-config file given on the command line, in place of the one in the data folder.</summary>
    public static string? ConfigPathOverride { get; set; }

    /// <summary>Reads the remote values from the data folder (or the override), installs the reader and raises the notification.</summary>
    public static void Initialize(string dataFolder)
    {
        MarlinEventLog.Open(Path.Combine(dataFolder, MarlinEventLog.FileName));
        var path = ConfigPathOverride ?? Path.Combine(dataFolder, RemoteConfigFile.DefaultName);
        RemoteConfig.Install(new RemoteConfig(RemoteConfigFile.Read(path, ConfigPathOverride is not null)));
        MarlinUI.isSDKReady = true;
        onRemoteConfigLoaded?.Invoke();
    }

    /// <summary>Back to the state before any start: not ready, no reader, no listeners, no event file.</summary>
    internal static void Shutdown()
    {
        onRemoteConfigLoaded = null;
        MarlinUI.isSDKReady = false;
        RemoteConfig.Install(null);
        MarlinEventLog.Open(null);
    }
}
