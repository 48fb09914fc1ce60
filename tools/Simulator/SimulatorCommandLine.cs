/*
 * Turns the argument array into SimulatorOptions and passes them to the caller's run function. Run
 * declares the options, attaches a custom parser or validator where a value needs checking, and
 * parses. The parsers and validators do not throw on bad values; they add an error to the parse
 * result, which UsageOrHelp then handles. Only when that returns no exit code are the values read
 * and the simulation started, and its return value becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text.Json;
using MintFloor.Simulator.Play;

namespace MintFloor.Simulator;

/// <summary>The simulator's options, their checks and the usage text; bad input prints what is wrong and the usage, and exits 2.</summary>
internal static class SimulatorCommandLine
{
    /// <summary>The longest run asked for in one go: a simulated week.</summary>
    public const double MaxHours = 168.0;

    public static int Run(string[] args, Func<SimulatorOptions, int> run)
    {
        // The description and value list are built from Strategy.All, so a strategy added there
        // appears in the help and in the parser's error text without a change here.
        var strategy = new Option<Strategy>("--strategy")
        {
            Description = "How the player plays: " + string.Join("; ", Strategy.All.Select(s => $"{s.Name} ({s.Description})")) + ".",
            HelpName = string.Join('|', Strategy.All.Select(s => s.Name)),
            DefaultValueFactory = _ => Strategy.Greedy,
            CustomParser = ParseStrategy,
        };
        var hours = new Option<double>("--hours")
        {
            Description = $"Simulated hours to play (more than 0, at most {MaxHours}).", HelpName = "H",
            DefaultValueFactory = _ => 2.0, CustomParser = ParseHours,
        };
        var seed = new Option<int>("--seed") { Description = "The run's random seed; the same seed plays the same run.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var remoteConfig = new Option<string?>("--remote-config") { Description = "A remote tuning JSON file to play with (default: the built-in values).", HelpName = "PATH" };
        var compare = new Option<string?>("--compare") { Description = "A second remote tuning file, played with the same seed and drawn on the same charts.", HelpName = "PATH" };
        var output = new Option<string>("--out") { Description = "Folder for the CSV tables and PNG charts.", HelpName = "DIR", DefaultValueFactory = _ => Path.Combine("out", "sim") };
        // Both file options share one validator, which takes the option's name from the result so
        // the message points at the right one.
        remoteConfig.Validators.Add(CheckConfig);
        compare.Validators.Add(CheckConfig);

        var root = new RootCommand("MintFloor simulator: plays the real game headless with a scripted player and charts its economy.")
        {
            strategy, hours, seed, remoteConfig, compare, output,
        };
        var parse = root.Parse(args);
        // An exit code here means the command line has been dealt with, so run is not called. This
        // must come before the GetValue calls, since a failed parser leaves only a placeholder
        // value.
        if (MintFloor.CommandLine.UsageOrHelp(root, parse, args) is int code)
            return code;
        return run(new SimulatorOptions
        {
            Strategy = parse.GetValue(strategy)!,
            Hours = parse.GetValue(hours),
            Seed = parse.GetValue(seed),
            RemoteConfig = parse.GetValue(remoteConfig),
            Compare = parse.GetValue(compare),
            Out = parse.GetValue(output)!,
        });
    }

    /// <summary>
    /// Looks the name up with Strategy.Named. The null returned on failure goes with an added
    /// error, so it is not meant to be read as a strategy.
    /// </summary>
    private static Strategy? ParseStrategy(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (Strategy.Named(text) is { } found)
            return found;
        result.AddError($"--strategy wants one of {string.Join(", ", Strategy.All.Select(s => s.Name))}, not '{text}'.");
        return null;
    }

    private static double ParseHours(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // The range test also refuses NaN, which fails every comparison, and infinity, which
        // exceeds the maximum. So 168 and 1.5 pass, while 0, -1 and 169 do not; 1,5 fails because
        // the invariant culture has no decimal comma.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 && value <= MaxHours)
            return value;
        result.AddError($"--hours wants a number of hours, more than 0 and at most {MaxHours}, not '{text}'.");
        return 0;
    }

    // A tuning file the game cannot read would play the built-in values under the file's name.
    private static void CheckConfig(OptionResult result)
    {
        // Both files are optional, so an option left out has nothing to check.
        if (result.GetValueOrDefault<string?>() is not string path)
            return;
        var name = result.Option.Name;
        if (!File.Exists(path))
        {
            result.AddError($"{name}: no file '{path}'.");
            return;
        }
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            // Valid JSON is not enough: a file holding [1, 2] parses but is refused, because its
            // root is an array.
            if (json.RootElement.ValueKind != JsonValueKind.Object)
                result.AddError($"{name}: '{path}' holds no JSON object of tuning values.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Reached for malformed JSON and also for a file that exists but cannot be opened or
            // read, so either becomes a usage error instead of a crash.
            result.AddError($"{name}: '{path}' cannot be read as JSON: {e.Message}");
        }
    }
}
