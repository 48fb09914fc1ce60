/*
 * Starts the game and turns its outcome into the process exit code. Main lets CommandLine.Run
 * parse the arguments and call Play, which settles the data folder and picks the headless or
 * windowed path. Both paths create a host, listen for quit signals and call Boot before the first
 * step; a failure on the way returns 1.
 */
using MarlinSDK;
using MintFloor.Scenes;
using MintFloor.Scenes.Screens;
using Platform.Backends.Raylib;
using Platform.Debugging;
using Platform.Hosting;
using Platform.Logging;

namespace MintFloor;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(args, Play);

    private static int Play(LaunchOptions options)
    {
        // The throwaway HostOptions only supplies the default application folder name.
        if (!DataFolders.TryResolve(options.DataDir, new HostOptions().AppFolderName, out var folder, out var problem))
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        // From here on DataDir holds the resolved folder, which HostOptionsFor passes to the host.
        options = options with { DataDir = folder };
        return options.Headless ? PlayHeadless(options) : PlayWindowed(options);
    }

    private static int PlayHeadless(LaunchOptions options)
    {
        using var host = GameHost.CreateHeadless(HostOptionsFor(options));
        // Declared after the host, so it is disposed first and the signal handlers are gone before
        // the host is.
        using var signals = QuitSignals.Listen(host);
        if (!Boot(host, options))
            return 1;
        if (options.ScreenshotPath is not null)
            Debug.LogWarning("--screenshot needs the window; no screenshot is taken with --headless.");
        var dt = host.Options.FixedStep;
        var limitSeconds = options.Seconds ?? options.QuitAfter;
        // --frames wins over --seconds, which wins over --quit-after; with none, 600 steps run.
        // With a step of 1/60 s, 2.5 seconds gives 150 steps.
        var frames = options.Frames ?? (limitSeconds is float s ? (int)Math.Round(s / dt) : 600);
        for (var i = 0; i < frames && !host.QuitRequested; i++)
            host.Step(dt);
        Debug.Log($"Ran {frames} frames headless.");
        return 0;
    }

    private static int PlayWindowed(LaunchOptions options)
    {
        var hostOptions = HostOptionsFor(options);
        // The window opens before the host exists, so a failure needs no host clean-up. QuitAfter
        // is given to the window here, not to host.Run.
        var backend = RaylibBackend.TryOpen(new WindowOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            TargetFrameRate = hostOptions.TargetFrameRate,
            QuitAfter = options.QuitAfter,
            ScreenshotPath = options.ScreenshotPath,
        }, out var error);
        if (backend is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        using var host = GameHost.Create(hostOptions, backend);
        using var signals = QuitSignals.Listen(host);
        if (!Boot(host, options))
            return 1;
        // A limit that was not given becomes one that is practically never reached.
        host.Run(options.Seconds ?? double.PositiveInfinity, options.Frames ?? int.MaxValue);
        if (backend.WindowError is string failed)
        {
            Console.Error.WriteLine(failed);
            return 1;
        }
        // Reached only without a window error; a failed capture also makes the exit code 1.
        return backend.CaptureFinalFrame() ? 0 : 1;
    }

    private static HostOptions HostOptionsFor(LaunchOptions options) => new()
    {
        DataFolder = options.DataDir,
        ScreenWidth = options.WindowWidth,
        ScreenHeight = options.WindowHeight,
    };

    internal static bool Boot(GameHost host, LaunchOptions options)
    {
        // A relative path is resolved against the current directory; null clears the override.
        MarlinCore.ConfigPathOverride = options.RemoteConfig is string path ? Path.GetFullPath(path) : null;
        GameAssets.RegisterAll(host.World.Assets, host.DataFolder);
        // Scenes must be registered before the IndexOf and LoadScene calls below look them up.
        SceneCatalog.RegisterAll(host.Scenes);
        DebugOptions.Register();
        if (options.Debug)
            DebugConsole.current.Allow();
        var scene = options.Scene ?? SceneCatalog.FirstScene;
        // A scene opened directly skips the splash, not the boot's work: what the boot scene makes
        // comes first, as it does in the boot, so it starts before the scene's own objects report.
        if (scene != BootScene.Name && host.Scenes.IndexOf(scene) >= 0)
            BootServices.PlaceBeforeScene();
        // An unknown scene name skips the boot services above; when loading fails, both callers
        // exit with 1.
        if (!host.LoadScene(scene))
            return false;
        Debug.Log($"Saves and logs: {host.DataFolder}");
        return true;
    }
}
