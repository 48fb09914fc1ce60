using Platform.Hosting;

namespace Platform.Device;

/// <summary>Facts about the running app, and opening links outside it.</summary>
public static class AppInfo
{
    private static DeviceFacts Facts => World.Current.Device;

    /// <summary>The app's package identifier (its app id).</summary>
    public static string identifier => Facts.identifier;

    public static string version => Facts.version;

    public static string productName => Facts.productName;

    /// <summary>The version of the platform layer the game runs on.</summary>
    public static string engineVersion => Facts.engineVersion;

    /// <summary>Opens an http or https link with the desktop's opener; anything else is logged and ignored.</summary>
    public static void OpenURL(string url) => Facts.OpenURL(url);
}
