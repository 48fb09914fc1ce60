/*
 * Turns the argument array into a LaunchOptions, passes it to the function the caller supplies and
 * returns that function's exit code. Run declares the options; their parsers and the window
 * validator record problems in the parse result instead of throwing. UsageOrHelp looks at that
 * result first, so wrong input or a help request ends the run before an option value is read.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace MintFloor;

/// <summary>The game's command line: options, their checks and the usage text.</summary>
internal static class CommandLine
{
    /// <summary>Parses <paramref name="args"/> and runs <paramref name="run"/>; bad input prints the usage and gives a non-zero exit code.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (fixed 60 Hz steps)." };
        // Nullable, so an absent option stays null and can be told from an explicit 0.
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames.", HelpName = "N", CustomParser = r => NonNegative<int>(r, int.TryParse, "a whole number") };
        var seconds = new Option<float?>("--seconds") { Description = "Stop after S seconds of game time.", HelpName = "S", CustomParser = r => NonNegative<float>(r, TryParseFloat, "a number of seconds") };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves and logs (default: the user's application-data folder).", HelpName = "DIR" };
        var scene = new Option<string?>("--scene") { Description = "Open this scene instead of the first one.", HelpName = "NAME" };
        var window = new Option<string?>("--window") { Description = "Window size in pixels (default 540x960).", HelpName = "WxH" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the window to PATH when quitting (with --quit-after).", HelpName = "PATH" };
        var quitAfter = new Option<float?>("--quit-after") { Description = "Quit after S seconds.", HelpName = "S", CustomParser = r => NonNegative<float>(r, TryParseFloat, "a number of seconds") };
        var debug = new Option<bool>("--debug") { Description = "Allow the debug console (the ` key, under Escape) for testers." };
        var remoteConfig = new Option<string?>("--remote-config") { Description = "Read remote tuning values from this JSON file instead of remote-config.json in the data folder.", HelpName = "PATH" };

        // An absent option reads as null and passes; the parsed numbers are dropped here and
        // worked out again below.
        window.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is string text && !TryParseSize(text, out _, out _))
                r.AddError($"--window wants WIDTHxHEIGHT in pixels, such as 540x960, not '{text}'.");
        });

        var root = new RootCommand("MintFloor: an idle-and-merge money-printing factory floor.")
        {
            headless, frames, seconds, dataDir, scene, window, screenshot, quitAfter, remoteConfig, debug,
        };
        var parse = root.Parse(args);
        if (UsageOrHelp(root, parse, args) is int code)
            return code;

        // The size stands unless --window was given. The result of TryParseSize can be ignored
        // because the validator already accepted the same text.
        var (w, h) = (540, 960);
        if (parse.GetValue(window) is string size)
            TryParseSize(size, out w, out h);
        return run(new LaunchOptions
        {
            Headless = parse.GetValue(headless),
            Frames = parse.GetValue(frames),
            Seconds = parse.GetValue(seconds),
            DataDir = parse.GetValue(dataDir),
            Scene = parse.GetValue(scene),
            WindowWidth = w,
            WindowHeight = h,
            ScreenshotPath = parse.GetValue(screenshot),
            QuitAfter = parse.GetValue(quitAfter),
            RemoteConfig = parse.GetValue(remoteConfig),
            Debug = parse.GetValue(debug),
        });
    }

    /// <summary>
    /// The exit code when the command line was wrong (its problems and the usage printed, 2) or asked
    /// for help or the version (printed, 0); null when the program should run.
    /// </summary>
    internal static int? UsageOrHelp(RootCommand root, ParseResult parse, string[] args)
    {
        if (parse.Errors.Count > 0)
        {
            foreach (var error in parse.Errors)
                Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine();
            // Parses a separate help request to get the usage text, sent to the error stream so
            // standard output stays empty; its own exit code is dropped in favour of 2.
            root.Parse("--help").Invoke(new InvocationConfiguration { Output = Console.Error });
            return 2;
        }
        // The root command has no action of its own, so Invoke is called only when one of these
        // built-in requests appears as an argument.
        if (args.Any(a => a is "-h" or "--help" or "-?" or "--version"))
            return parse.Invoke();
        return null;
    }

    /// <summary>
    /// Needed because Func cannot carry an out parameter; int.TryParse and TryParseFloat both fit
    /// it.
    /// </summary>
    private delegate bool TryParse<T>(string text, out T value);

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine. The finite check matters because
    /// "NaN" parses, and NaN &lt; 0 is false, so NonNegative would let it through.
    /// </summary>
    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    // Parsing and range check in one place, so a value that is not a number is a usage error like any other.
    private static T? NonNegative<T>(ArgumentResult result, TryParse<T> tryParse, string what) where T : struct, INumber<T>
    {
        // The option's name comes from the parse tree, so one method can word the errors for
        // several options.
        var name = result.Parent is OptionResult option ? option.Option.Name : "the option";
        if (result.Tokens.Count != 1)
        {
            result.AddError($"{name} wants {what}.");
            return null;
        }
        var text = result.Tokens[0].Value;
        // For example, --frames "-1" parses but is below zero, giving "--frames wants a whole
        // number, 0 or more, not '-1'." The null returned is never used as a value, since the
        // added error stops the run in UsageOrHelp.
        if (!tryParse(text, out var value) || value < T.Zero)
        {
            result.AddError($"{name} wants {what}, 0 or more, not '{text}'.");
            return null;
        }
        return value;
    }

    /// <summary>
    /// "800X600" is lowered, split into "800" and "600" and accepted; "800" and "1x2x3" fail on the
    /// part count. Both limits are inclusive. Use the out values only on true: "32x600" returns
    /// false but leaves width at 32.
    /// </summary>
    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
