using System.Diagnostics;
using System.Globalization;

namespace MintFloor.Bench;

/// <summary>
/// Runs one step of a benchmark in a fresh process of this program, for work the game does once
/// per run (at start, at focus loss): there it meets code that has not run yet, so it is measured
/// as it is, cold, and never as the best of warm repeats.
/// </summary>
public static class ColdProcess
{
    public const string Flag = "--cold-step";
    private const string ResultPrefix = "cold-step-result ";

    /// <summary>Main-thread time and allocation of the step, and how long work it left to the thread pool took.</summary>
    public readonly record struct Result(double Milliseconds, long AllocatedBytes, double BackgroundMilliseconds = 0);

    /// <summary>Starts a fresh process for <paramref name="step"/> of <paramref name="benchmark"/> over <paramref name="folder"/> and returns what it measured.</summary>
    public static Result Run(string benchmark, string step, string folder)
    {
        var start = SelfProcess.StartInfo([Flag, benchmark, step, folder], redirect: true);
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith(ResultPrefix, StringComparison.Ordinal));
        if (child.ExitCode != 0 || line is null)
            throw new InvalidOperationException($"the cold '{step}' step of {benchmark} failed (exit code {child.ExitCode}): {errors.GetAwaiter().GetResult().Trim()}");
        var figures = line[ResultPrefix.Length..].Trim().Split(' ');
        return new Result(
            double.Parse(figures[0], CultureInfo.InvariantCulture),
            long.Parse(figures[1], CultureInfo.InvariantCulture),
            double.Parse(figures[2], CultureInfo.InvariantCulture));
    }

    /// <summary>The child's side: runs the step named on the command line and prints its figures for the parent.</summary>
    public static int RunChild(IReadOnlyList<string> args, IEnumerable<IBenchmark> benchmarks)
    {
        if (args.Count != 4 || benchmarks.OfType<IColdBenchmark>().FirstOrDefault(b => b.Name == args[1]) is not { } benchmark)
        {
            Console.Error.WriteLine($"usage: {Flag} <benchmark with cold steps> <step> <data folder>");
            return 2;
        }
        var result = benchmark.RunColdStep(args[2], args[3]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultPrefix}{result.Milliseconds:R} {result.AllocatedBytes} {result.BackgroundMilliseconds:R}"));
        return 0;
    }

    /// <summary>Times <paramref name="work"/> once and counts what it allocated on this thread.</summary>
    public static Result Measure(Action work)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        work();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new Result(elapsed, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>The middle of the rounds' figures: one slow start of a process neither passes nor fails a benchmark alone.</summary>
    public static double Median(IEnumerable<Result> results, Func<Result, double> figure)
    {
        var sorted = results.Select(figure).Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>Every round's figures, for the report.</summary>
    public static string Describe(IEnumerable<Result> results) =>
        string.Join(", ", results.Select(r => r.BackgroundMilliseconds > 0
            ? $"{r.Milliseconds:F2} ms + {r.BackgroundMilliseconds:F1} ms in the background/{r.AllocatedBytes / 1024} KiB"
            : $"{r.Milliseconds:F1} ms/{r.AllocatedBytes / 1024} KiB"));
}
