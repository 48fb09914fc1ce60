using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// Tells up front whether a window can open, so a run without a display fails fast with a clear
/// line. The window library crashes the process when it cannot reach the display, so on Linux the
/// X server is asked directly before any window is made.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage = "No display available: run with --headless, or start a display server (e.g. xvfb-run)";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x11))
            return CanOpenX11(x11);
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(wayland) && (Path.IsPathRooted(wayland) ? File.Exists(wayland) : runtime is not null && File.Exists(Path.Combine(runtime, wayland)));
    }

    private static bool CanOpenX11(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // no X client library: the window library could not use X either
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
