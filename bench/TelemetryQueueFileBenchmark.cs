using TolvaSDK;

namespace MintFloor.Bench;

/// <summary>
/// Saving a backlog of 10,000 requests at focus loss and reloading it at the next start. The game
/// does each once per run, in a process where that code has not run yet, so every round is a
/// fresh process: a save into an empty folder, then a load of what it wrote.
/// </summary>
public sealed class TelemetryQueueFileBenchmark : IColdBenchmark
{
    private const int Requests = 10_000;
    private const int Rounds = 5;
    private const double BudgetMilliseconds = 100;
    private const string Save = "save";
    private const string Load = "load";

    public string Name => "telemetry-queue";
    public string Description => "save and reload an offline queue of 10,000 requests, each cold in a fresh process; budget 100 ms each";

    public bool Run()
    {
        var saves = new List<ColdProcess.Result>();
        var loads = new List<ColdProcess.Result>();
        long fileBytes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var folder = BenchHost.NewDataFolder();
            saves.Add(ColdProcess.Run(Name, Save, folder));
            fileBytes = new FileInfo(Path.Combine(folder, RequestQueueSystem.QUEUE_DATA_FILE)).Length;
            loads.Add(ColdProcess.Run(Name, Load, folder));
        }
        var save = ColdProcess.Median(saves, r => r.Milliseconds);
        var load = ColdProcess.Median(loads, r => r.Milliseconds);
        var ok = save <= BudgetMilliseconds && load <= BudgetMilliseconds;
        Console.WriteLine($"{Name}: cold save {save:F1} ms, cold reload {load:F1} ms (medians of {Rounds} fresh processes; budget {BudgetMilliseconds:F0} ms each) "
            + $"for {Requests} requests, {fileBytes / 1024} KiB file -> {(ok ? "OK" : "OVER BUDGET")}");
        Console.WriteLine($"{Name}:   save rounds {ColdProcess.Describe(saves)}");
        Console.WriteLine($"{Name}:   load rounds {ColdProcess.Describe(loads)}");
        return ok;
    }

    public ColdProcess.Result RunColdStep(string step, string folder)
    {
        using var host = TelemetryBenchHost.Create(folder);
        switch (step)
        {
            case Save:
                RequestQueueSystem.failedRequestQueue.AddRange(TelemetryBenchHost.Backlog(Requests));
                return ColdProcess.Measure(RequestQueueSystem.SaveQueues);
            case Load:
                var result = ColdProcess.Measure(RequestQueueSystem.RebuildQueue);
                if (RequestQueueSystem.failedRequestQueue.Count != Requests)
                    throw new InvalidOperationException($"reloaded {RequestQueueSystem.failedRequestQueue.Count} of {Requests} requests");
                return result;
            default:
                throw new ArgumentException($"no cold step '{step}' in {Name}; there are '{Save}' and '{Load}'");
        }
    }
}
