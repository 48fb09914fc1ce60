namespace Platform.Backends.Raylib;

/// <summary>Tells up front whether a window can open, so a run without a display fails fast instead of hanging.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "No display available: run with --headless, or start a display server (e.g. xvfb-run)";

    /// <summary>False on Linux when neither an X nor a Wayland display is named in the environment.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
