using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace MintFloor.Bench;

/// <summary>
/// From process start to the first frame of the game scene: the real game binary, headless, cold
/// (a fresh process and data folder each round), with both clients ready at once (telemetry off, no
/// remote file). Headless frames run as fast as the machine goes, so two figures come out of each
/// round: the wall time until the game scene's first frame (process start-up, the boot's own work,
/// building the scenes) and the frame time the boot had counted by then (its 2 s minimum and the
/// frames it adds). Each must stay within 1.05 × the minimum.
/// </summary>
public sealed partial class BootStartBenchmark : IBenchmark
{
    private const int Rounds = 5;
    private const double Minimum = 2.0;
    private const double Budget = 1.05 * Minimum;

    public string Name => "boot-start";
    public string Description => "process start to the game scene's first frame, headless, cold; budget 1.05 x the boot's 2 s minimum";

    public bool Run()
    {
        var binary = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "MintFloor.exe" : "MintFloor");
        if (!File.Exists(binary))
        {
            Console.WriteLine($"{Name}: the game binary is missing at '{binary}' -> FAILED");
            return false;
        }
        var walls = new List<double>();
        var frameTimes = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            if (!Round(binary, out var wall, out var frameTime, out var problem))
            {
                Console.WriteLine($"{Name}: round {round + 1}: {problem} -> FAILED");
                return false;
            }
            walls.Add(wall);
            frameTimes.Add(frameTime);
        }
        var worstWall = walls.Max();
        var worstFrameTime = frameTimes.Max();
        var ok = worstWall <= Budget && worstFrameTime <= Budget;
        Console.WriteLine($"{Name}: wall {Format(walls.Min())}..{Format(worstWall)} s from process start, frame time {Format(worstFrameTime)} s "
            + $"over {Rounds} cold runs (budget {Format(Budget)} s each) -> {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }

    private static bool Round(string binary, out double wall, out double frameTime, out string problem)
    {
        (wall, frameTime, problem) = (0, 0, "");
        var folder = Directory.CreateTempSubdirectory("mintfloor-bench-boot-").FullName;
        try
        {
            var start = new ProcessStartInfo(binary) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in new[] { "--headless", "--seconds", "3", "--data-dir", folder })
                start.ArgumentList.Add(argument);
            foreach (var variable in new[] { "MINTFLOOR_TELEMETRY_URL", "MINTFLOOR_TELEMETRY_APP_ID", "MINTFLOOR_TELEMETRY_APP_SECRET" })
                start.Environment.Remove(variable);
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            game.ErrorDataReceived += static (_, _) => { };
            game.BeginErrorReadLine();
            string? line;
            while ((line = game.StandardOutput.ReadLine()) is not null)
            {
                if (OpenedAt().Match(line) is not { Success: true } opened)
                    continue;
                wall = clock.Elapsed.TotalSeconds;
                frameTime = double.Parse(opened.Groups[1].Value, CultureInfo.InvariantCulture);
                break;
            }
            game.StandardOutput.ReadToEnd();
            game.WaitForExit();
            if (wall == 0)
                problem = $"the game scene never opened (exit code {game.ExitCode})";
            return wall > 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static string Format(double seconds) => seconds.ToString("0.000", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"-----> GameScene opened at ([0-9.]+) s of frame time")]
    private static partial Regex OpenedAt();
}
