using Platform.Device;
using Platform.Web;

namespace Platform.Hosting;

/// <summary>How a host is set up: where data lives, how time steps and what seeds the randomness.</summary>
public sealed record HostOptions
{
    /// <summary>Stored settings, logs and other files; null means the user's application-data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seconds per frame of the headless host.</summary>
    public float FixedStep { get; init; } = 1f / 60f;

    /// <summary>Seed of the run's random source; null draws one.</summary>
    public int? RandomSeed { get; init; }

    public int TargetFrameRate { get; init; } = 60;

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>Mirror the log to the console (tests turn it off to keep their output readable).</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>The application's folder name under the user's data folder.</summary>
    public string AppFolderName { get; init; } = "mintfloor";

    /// <summary>Time-out and size limit of web requests.</summary>
    public WebSettings Web { get; init; } = WebSettings.Default;

    /// <summary>App facts (id, version) and fixed device facts for tests and tools.</summary>
    public DeviceOptions Device { get; init; } = new();
}
