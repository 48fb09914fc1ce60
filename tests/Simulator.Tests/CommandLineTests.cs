/*
 * Feeds argument lists to SimulatorCommandLine.Run and looks at the exit code and the options it
 * builds. Parse passes a callback that only stores the options and returns 0, so no simulation is
 * played. Options that stay null therefore prove that the run was never reached, and exit code 2
 * marks a usage error.
 */
using MintFloor.Simulator;

namespace Simulator.Tests;

/// <summary>The simulator's options: what they read, and bad values refused as usage errors.</summary>
public sealed class CommandLineTests
{
    private static (int Code, SimulatorOptions? Options) Parse(params string[] args)
    {
        SimulatorOptions? seen = null;
        var code = SimulatorCommandLine.Run(args, options =>
        {
            seen = options;
            return 0;
        });
        return (code, seen);
    }

    [Fact]
    public void The_options_read_as_given_and_default_to_two_greedy_hours_on_seed_1()
    {
        using var folder = new TempFolder();
        var config = folder.File("fast.json");
        // The file has to exist and hold a JSON object, as the tests below show that anything else
        // is refused.
        File.WriteAllText(config, """{ "timer_base": "0.5" }""");

        var (_, defaults) = Parse();
        // "IDLE" is given in capitals and must find the strategy named "idle".
        var (code, given) = Parse("--strategy", "IDLE", "--hours", "0.5", "--seed", "7", "--remote-config", config, "--compare", config, "--out", folder.Path);

        Assert.Equal(("greedy", 2.0, 1, null, null), (defaults!.Strategy.Name, defaults.Hours, defaults.Seed, defaults.RemoteConfig, defaults.Compare));
        Assert.Equal(0, code);
        Assert.Equal(("idle", 0.5, 7, config, config, folder.Path), (given!.Strategy.Name, given.Hours, given.Seed, given.RemoteConfig, given.Compare, given.Out));
    }

    /// <summary>
    /// The hours cases cover both ends of the range: zero is already too small, and 1000 is a
    /// well-formed number that is too large.
    /// </summary>
    [Theory]
    [InlineData("--strategy", "fast")]
    [InlineData("--hours", "0")]
    [InlineData("--hours", "-1")]
    [InlineData("--hours", "abc")]
    [InlineData("--hours", "1000")]
    [InlineData("--seed", "x")]
    [InlineData("--remote-config", "no-such-file.json")]
    [InlineData("--compare", "no-such-file.json")]
    [InlineData("--speed", "2")]
    public void A_bad_value_or_unknown_option_is_a_usage_error_and_runs_nothing(string option, string value)
    {
        var (code, options) = Parse(option, value);

        Assert.Equal(2, code);
        Assert.Null(options);
    }

    /// <summary>
    /// The first text is cut off and does not parse; the second is valid JSON, but an array.
    /// </summary>
    [Theory]
    [InlineData("{ \"timer_base\": ")]
    [InlineData("[1, 2]")]
    public void A_tuning_file_that_holds_no_json_object_is_refused_rather_than_played_as_the_built_in_values(string text)
    {
        using var folder = new TempFolder();
        var config = folder.File("broken.json");
        File.WriteAllText(config, text);

        Assert.Equal(2, Parse("--remote-config", config).Code);
    }
}
