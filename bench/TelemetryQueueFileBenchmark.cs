using System.Globalization;
using TolvaSDK;
using TolvaSDK.DataModels;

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
        var save = Median(saves);
        var load = Median(loads);
        var ok = save <= BudgetMilliseconds && load <= BudgetMilliseconds;
        Console.WriteLine($"{Name}: cold save {save:F1} ms, cold reload {load:F1} ms (medians of {Rounds} fresh processes; budget {BudgetMilliseconds:F0} ms each) "
            + $"for {Requests} requests, {fileBytes / 1024} KiB file -> {(ok ? "OK" : "OVER BUDGET")}");
        Console.WriteLine($"{Name}:   save rounds {Figures(saves)}");
        Console.WriteLine($"{Name}:   load rounds {Figures(loads)}");
        return ok;
    }

    public ColdProcess.Result RunColdStep(string step, string folder)
    {
        using var host = TelemetryBenchHost.Create(folder);
        switch (step)
        {
            case Save:
                FillBacklog();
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

    // Records are made one by one during a run, each serialised as it is made, as the game does.
    private static void FillBacklog()
    {
        for (var i = 0; i < Requests; i++)
        {
            var record = new EventData().CreateEventData();
            record.type = "maxPaperValueReached";
            record.custom_data = i.ToString(CultureInfo.InvariantCulture);
            record.user_id = "5cecfe6c01cf42d2ae958bdb4346349e";
            RequestQueueSystem.failedRequestQueue.Add(new TolvaRequest(RequestType.EVENT, record) { lastTryTS = i });
        }
    }

    private static double Median(List<ColdProcess.Result> results)
    {
        var sorted = results.Select(r => r.Milliseconds).Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static string Figures(List<ColdProcess.Result> results) =>
        string.Join(", ", results.Select(r => $"{r.Milliseconds:F1} ms/{r.AllocatedBytes / (1024 * 1024)} MiB"));
}
