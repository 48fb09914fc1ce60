using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests;

/// <summary>The built game program, started as a process of its own, as a player would start it.</summary>
public static class GameProcess
{
    /// <summary>The game with <paramref name="arguments"/> and exactly the environment given, its output captured.</summary>
    public static Process Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "MintFloor.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Clear();
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>The dotnet executable running these tests (found without PATH, since the game gets no environment).</summary>
    private static string DotnetHost()
    {
        if (Environment.ProcessPath is string path && Path.GetFileNameWithoutExtension(path) == "dotnet")
            return path;
        var runtime = RuntimeEnvironment.GetRuntimeDirectory();
        return Path.GetFullPath(Path.Combine(runtime, "..", "..", "..", "dotnet"));
    }
}
