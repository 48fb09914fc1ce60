/*
 * Runs the economy simulation from the command line and returns the exit code.
 * SimulatorCommandLine.Run calls Simulate with the parsed options; Simulate plays each setup in
 * turn, writes its table and prints its report. The results are collected so that the charts,
 * drawn last, can show the runs together.
 */
using MintFloor.Simulator.Record;

namespace MintFloor.Simulator;

internal static class Program
{
    internal static int Main(string[] args) => SimulatorCommandLine.Run(args, Simulate);

    private static int Simulate(SimulatorOptions options)
    {
        // A simulated player's records are no one's play: nothing goes to a telemetry service.
        foreach (var variable in new[] { "MINTFLOOR_TELEMETRY_URL", "MINTFLOOR_TELEMETRY_APP_ID", "MINTFLOOR_TELEMETRY_APP_SECRET" })
            Environment.SetEnvironmentVariable(variable, null);
        // Made before any run, so that an unusable path is reported at once and not after a long
        // simulation. A folder that already exists is accepted.
        try
        {
            Directory.CreateDirectory(options.Out);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The output folder '{options.Out}' cannot be made: {e.Message}");
            return 1;
        }
        var runs = new List<SimulationResult>();
        // Setups yields lazily, so the first run is finished and its table written before the
        // second setup is built.
        foreach (var (setup, table) in Setups(options))
        {
            var bar = new ProgressBar(setup.Label, setup.Hours);
            var run = Simulation.Run(setup, bar.Report);
            RunTable.Write(Path.Combine(options.Out, table), run.Samples);
            SimulationReport.Print(Console.Out, run);
            Console.WriteLine($"Table: {Path.Combine(options.Out, table)}");
            Console.WriteLine();
            runs.Add(run);
        }
        foreach (var chart in RunCharts.Write(options.Out, runs))
            Console.WriteLine($"Chart: {chart}");
        return 0;
    }

    /// <summary>The run of the chosen tuning, and with --compare one of the other tuning on the same seed.</summary>
    private static IEnumerable<(SimulationSetup Setup, string Table)> Setups(SimulatorOptions options)
    {
        var label = options.RemoteConfig is string path ? Path.GetFileNameWithoutExtension(path) : "built-in tuning";
        yield return (new SimulationSetup(label, options.Strategy, options.Hours, options.Seed, options.RemoteConfig), "run.csv");
        if (options.Compare is not string other)
            yield break;
        var otherLabel = Path.GetFileNameWithoutExtension(other);
        if (otherLabel == label)
            otherLabel += " (compared)";
        yield return (new SimulationSetup(otherLabel, options.Strategy, options.Hours, options.Seed, other), "compare.csv");
    }
}
