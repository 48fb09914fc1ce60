using Platform.Device;
using Platform.Objects;

namespace TolvaSDK;

/// <summary>Opens the privacy link; it comes from the network, so the platform opens only http and https links and logs the rest.</summary>
public sealed class OpenUrl : Behaviour
{
    public string link = "";

    public void OpenLink() => AppInfo.OpenURL(link);
}
