using System.Diagnostics;
using System.Text.RegularExpressions;

namespace MintFloor.Bench;

/// <summary>
/// The real game binary, started cold (a fresh process and data folder) with both clients ready at
/// once (telemetry off, no remote file), timed from the start of the process to a line it prints.
/// </summary>
internal static class GameProcess
{
    public static string Binary => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "MintFloor.exe" : "MintFloor");

    /// <summary>
    /// Runs the game with <paramref name="arguments"/> until it exits; the seconds from the start to
    /// the first line matching <paramref name="line"/> and that match, or false with the reason.
    /// </summary>
    public static bool TimeToLine(IEnumerable<string> arguments, Regex line, out double seconds, out Match? match, out string problem)
    {
        (seconds, match, problem) = (0, null, "");
        var folder = Directory.CreateTempSubdirectory("mintfloor-bench-start-").FullName;
        try
        {
            var start = new ProcessStartInfo(Binary) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in arguments.Concat(["--data-dir", folder]))
                start.ArgumentList.Add(argument);
            foreach (var variable in new[] { "MINTFLOOR_TELEMETRY_URL", "MINTFLOOR_TELEMETRY_APP_ID", "MINTFLOOR_TELEMETRY_APP_SECRET" })
                start.Environment.Remove(variable);
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            var errors = new List<string>();
            game.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is string error)
                    lock (errors)
                        errors.Add(error);
            };
            game.BeginErrorReadLine();
            string? text;
            while ((text = game.StandardOutput.ReadLine()) is not null)
            {
                if (line.Match(text) is not { Success: true } found)
                    continue;
                seconds = clock.Elapsed.TotalSeconds;
                match = found;
                break;
            }
            game.StandardOutput.ReadToEnd();
            game.WaitForExit();
            if (match is null)
                lock (errors)
                    problem = $"the game never printed what was waited for (exit code {game.ExitCode}; it said: {string.Join(" / ", errors.TakeLast(3))})";
            return match is not null;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
