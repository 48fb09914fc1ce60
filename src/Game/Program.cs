using MarlinSDK;
using MintFloor.Scenes;
using Platform.Hosting;
using Platform.Logging;

namespace MintFloor;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(args, Play);

    private static int Play(LaunchOptions options)
    {
        MarlinCore.ConfigPathOverride = options.RemoteConfig is string path ? Path.GetFullPath(path) : null;
        using var host = GameHost.CreateHeadless(new HostOptions { DataFolder = options.DataDir });
        SceneCatalog.RegisterAll(host.Scenes);
        var scene = options.Scene ?? SceneCatalog.FirstScene;
        if (!host.LoadScene(scene))
            return 1;
        Debug.Log($"Saves and logs: {host.DataFolder}");
        var dt = host.Options.FixedStep;
        var limitSeconds = options.Seconds ?? options.QuitAfter;
        var frames = options.Frames ?? (limitSeconds is float s ? (int)Math.Round(s / dt) : 600);
        for (var i = 0; i < frames && !host.QuitRequested; i++)
            host.Step(dt);
        Debug.Log($"Ran {frames} frames headless.");
        return 0;
    }
}
