namespace Platform.Backends.Raylib;

/// <summary>How the window opens and when it closes by itself.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "MintFloor";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Quit after this many real seconds.</summary>
    public float? QuitAfter { get; init; }

    /// <summary>A PNG of the last frame is written here, however the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Folder holding the bundled fonts; defaults to assets/fonts next to the program.</summary>
    public string? FontFolder { get; init; }

    /// <summary>Longest frame the clock is told about, so a stall (window dragged, debugger) does not jump the game ahead.</summary>
    public float MaxFrameSeconds { get; init; } = 1f / 3f;
}
