using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests;

public class NoDisplayTests
{
    /// <summary>No display named at all, and a display named that nobody serves (the window library would crash on it).</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":987654")]
    public async Task Without_a_display_the_windowed_game_says_so_in_one_line_and_fails(string? display)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Directory.CreateTempSubdirectory("mintfloor-nodisplay-").FullName;
        try
        {
            var start = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "MintFloor.dll"), "--data-dir", folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment.Clear();
            if (display is not null)
                start.Environment["DISPLAY"] = display;
            using var game = Process.Start(start)!;
            var stderr = game.StandardError.ReadToEndAsync();
            var stdout = game.StandardOutput.ReadToEndAsync();
            // A guard against hanging, not a timing: the game answers in well under a second.
            using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            try
            {
                await game.WaitForExitAsync(guard.Token);
            }
            catch (OperationCanceledException)
            {
                game.Kill(true);
                Assert.Fail("The game hung without a display.");
            }

            Assert.NotEqual(0, game.ExitCode);
            Assert.Equal(["No display available: run with --headless, or start a display server (e.g. xvfb-run)"],
                (await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Equal("", (await stdout).Trim());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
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
