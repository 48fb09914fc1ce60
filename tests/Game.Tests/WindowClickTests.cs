using System.Diagnostics;

namespace Game.Tests;

[Collection(PrivateXvfb.Collection)]
public class WindowClickTests
{
    private const string CardClicked = "Marlin event 'buttonClicked_Add'";

    /// <summary>
    /// xdotool's click presses and releases the button microseconds apart, so both fall between two
    /// frames of the window: the printer card must still take the click, and take it once.
    /// </summary>
    [Fact]
    public async Task A_click_shorter_than_a_frame_reaches_a_card_in_the_window_once()
    {
        var xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        using var display = xdotool is null ? null : PrivateXvfb.TryStart();
        if (display is null)
            return; // needs Xvfb and xdotool
        var folder = Directory.CreateTempSubdirectory("mintfloor-click-").FullName;
        var log = Path.Combine(folder, "mintfloor.log");
        // A window that fits the private display's 640 x 480 screen; a fresh folder starts the tutorial.
        using var game = GameProcess.Start(["--data-dir", folder, "--window", "270x480", "--quit-after", "120"],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        _ = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            await Until(() => LogLines(log).Any(l => l.Contains("Tutorial step 1")), game, errors, "the tutorial's first step");
            var window = (await Run(xdotool!, display, "search", "--sync", "--onlyvisible", "--name", "MintFloor")).Split('\n')[0];

            // The printer card, in pixels from the window's top-left corner (the layout scaled to half of 540 x 960).
            await Run(xdotool!, display, "mousemove", "--window", window, "70", "433", "click", "1");
            await Until(() => LogLines(log).Any(l => l.Contains(CardClicked)), game, errors, "the card's click");
            // Frames enough for a second click to show, were the one click read twice.
            await Task.Delay(500);

            Assert.Single(LogLines(log), l => l.Contains(CardClicked));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            await game.WaitForExitAsync();
            Directory.Delete(folder, true);
        }
    }

    private static string[] LogLines(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Split('\n');
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }

    /// <summary>Waits for <paramref name="condition"/>; a guard against hanging, not a timing.</summary>
    private static async Task Until(Func<bool> condition, Process game, Task<string> errors, string what)
    {
        var guard = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited)
                Assert.Fail($"The game ended (code {game.ExitCode}) before {what}: {await errors}");
            Assert.True(guard.Elapsed < TimeSpan.FromSeconds(60), $"No sign of {what} after a minute.");
            await Task.Delay(50);
        }
    }

    private static async Task<string> Run(string xdotool, PrivateXvfb display, params string[] arguments)
    {
        var start = new ProcessStartInfo(xdotool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        _ = tool.StandardError.ReadToEndAsync();
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await tool.WaitForExitAsync(guard.Token);
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed with {tool.ExitCode}");
        return (await output).Trim();
    }
}
