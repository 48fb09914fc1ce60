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
            var environment = new Dictionary<string, string>();
            if (display is not null)
                environment["DISPLAY"] = display;
            using var game = GameProcess.Start(["--data-dir", folder], environment);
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
}
