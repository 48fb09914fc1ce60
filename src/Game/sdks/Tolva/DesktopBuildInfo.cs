namespace TolvaSDK;

/// <summary>The build number the desktop controller reports.</summary>
internal static class DesktopBuildInfo
{
    public static string BuildNumber => "1";
}
