namespace MarlinSDK;

/// <summary>The client's readiness, as the boot and the ad manager poll it.</summary>
public static class MarlinUI
{
    /// <summary>True once the client has read its remote configuration.</summary>
    public static bool isSDKReady { get; internal set; }
}
