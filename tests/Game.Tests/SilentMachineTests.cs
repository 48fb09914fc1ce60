namespace Game.Tests;

[Collection(PrivateXvfb.Collection)]
public class SilentMachineTests
{
    /// <summary>A virtual display has no sound card: the run says so once, and the sound library's own complaints stay off the terminal.</summary>
    [Fact]
    public async Task A_windowed_run_without_a_sound_card_prints_nothing_of_the_sound_library()
    {
        using var display = PrivateXvfb.TryStart();
        if (display is null || Directory.Exists("/proc/asound/card0"))
            return; // needs Xvfb, and a machine with no sound card
        var folder = Directory.CreateTempSubdirectory("mintfloor-silent-").FullName;
        try
        {
            using var game = GameProcess.Start(["--data-dir", folder, "--quit-after", "1"], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
            var stderr = game.StandardError.ReadToEndAsync();
            var stdout = game.StandardOutput.ReadToEndAsync();
            // A guard against hanging, not a timing.
            using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await game.WaitForExitAsync(guard.Token);

            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await stderr}");
            Assert.DoesNotContain("ALSA", await stderr);
            Assert.Single((await stdout).Split('\n'), line => line.Contains("No sound device could be opened"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
