namespace MarlinSDK;

/// <summary>Raised on the main thread once the remote configuration has been read.</summary>
public delegate void OnRemoteConfigLoaded();
