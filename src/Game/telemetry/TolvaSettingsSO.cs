namespace TolvaSDK;

/// <summary>The app's credentials and the service origin, loaded as the data asset "TolvaSettings".</summary>
public sealed class TolvaSettingsSO
{
    public const string AssetName = "TolvaSettings";

    /// <summary>Scheme and host of the collection service, such as http://127.0.0.1:5080.</summary>
    public string ServiceOrigin = "";

    public string AppID = "";

    /// <summary>The HMAC key of the handshakes; it never leaves the device and is never logged.</summary>
    public string AppSecret = "";

    // Keeps the secret out of any accidental print of the asset.
    public override string ToString() => $"TolvaSettings(origin: {ServiceOrigin}, app id: {AppID})";
}
