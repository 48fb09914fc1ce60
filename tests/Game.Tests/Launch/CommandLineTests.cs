/*
 * Checks how command line arguments become launch options and exit codes, without starting the
 * game. Parse hands CommandLine.Run a callback that only records the options it receives, and the
 * tests compare that record and the returned code.
 */
using MintFloor;

namespace Game.Tests.Launch;

public class CommandLineTests
{
    /// <summary>
    /// Options stay null when the callback was not called, which is how a test tells a rejected
    /// command line from a launch.
    /// </summary>
    private static (int Code, LaunchOptions? Options) Parse(params string[] args)
    {
        LaunchOptions? seen = null;
        var code = CommandLine.Run(args, o => { seen = o; return 0; });
        return (code, seen);
    }

    /// <summary>
    /// Covers an unknown option, malformed and negative numbers, a missing value, NaN, a number
    /// beyond the range of a float (1e99), and window sizes lacking a second dimension or the x
    /// separator.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "1e99")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--window", "12")]
    [InlineData("--window", "540by960")]
    public void Bad_input_is_a_usage_error_and_runs_nothing(params string[] args)
    {
        var (code, options) = Parse(args);
        Assert.Equal(2, code);
        Assert.Null(options);
    }

    [Fact]
    public void Every_option_reaches_the_launch()
    {
        var (code, o) = Parse("--headless", "--frames", "30", "--seconds", "2.5", "--data-dir", "d", "--scene", "Showcase",
            "--window", "720x640", "--screenshot", "s.png", "--quit-after", "3", "--remote-config", "r.json", "--debug");
        Assert.Equal(0, code);
        // Compares against a separately built instance, so it relies on LaunchOptions having value
        // equality.
        Assert.Equal(new LaunchOptions
        {
            Headless = true, Frames = 30, Seconds = 2.5f, DataDir = "d", Scene = "Showcase", WindowWidth = 720, WindowHeight = 640,
            ScreenshotPath = "s.png", QuitAfter = 3f, RemoteConfig = "r.json", Debug = true,
        }, o);
    }

    [Fact]
    public void Without_options_the_game_opens_a_portrait_window()
    {
        var (_, o) = Parse();
        Assert.Equal((false, 540, 960, false), (o!.Headless, o.WindowWidth, o.WindowHeight, o.Debug));
    }
}
