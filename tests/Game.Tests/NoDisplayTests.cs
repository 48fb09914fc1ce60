namespace Game.Tests;

// Private X servers started side by side can race for a display number.
[Collection(PrivateXvfb.Collection)]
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
        var (exit, stdout, stderr) = await RunWindowed(display);

        Assert.NotEqual(0, exit);
        Assert.Equal(["No display available: run with --headless, or start a display server (e.g. xvfb-run)"], stderr);
        Assert.Equal("", stdout);
    }

    /// <summary>The display answers the start-up check and is gone when the window is made: the window library would die with SIGSEGV.</summary>
    [Fact]
    public async Task A_display_lost_before_the_window_is_made_ends_the_game_in_one_line_with_code_1()
    {
        using var display = OneShotDisplay.TryStart();
        if (display is null)
            return; // needs Xvfb behind the display
        var (exit, stdout, stderr) = await RunWindowed(display.Name);

        Assert.Equal(1, exit);
        Assert.True(display.Connections >= 2, "the game should have passed the check and tried the window");
        var line = Assert.Single(stderr);
        Assert.StartsWith($"The window could not be created (X11: Failed to open display {display.Name})", line);
        Assert.Equal("", stdout);
    }

    /// <summary>Starts the windowed game with only <paramref name="display"/> in its environment; its exit code, output and error lines.</summary>
    private static async Task<(int Exit, string Stdout, string[] Stderr)> RunWindowed(string? display)
    {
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
                Assert.Fail("The game hung instead of failing to open its window.");
            }
            return (game.ExitCode, (await stdout).Trim(), (await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
