/*
 * Carries the parsed command line from CommandLine.Run to Program; a null means the option was not
 * given.
 */
namespace MintFloor;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// Matches the default size in CommandLine.Run, which sets both dimensions itself.
    /// </summary>
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string? ScreenshotPath { get; init; }
    public float? QuitAfter { get; init; }
    public string? RemoteConfig { get; init; }
    public bool Debug { get; init; }
}
