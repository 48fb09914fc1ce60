using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Device;

/// <summary>Hands a checked URL to the desktop's opener; the URL is one argument, never parsed by a shell.</summary>
internal static class DesktopOpener
{
    /// <summary>Null when the opener started, else why it did not.</summary>
    public static string? Open(string url)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!start.UseShellExecute)
            start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return e.Message;
        }
    }
}
