using System.Diagnostics;
using Platform.Objects;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace MintFloor.Bench;

/// <summary>
/// The frame in which the running game brings its saved queue up to date, with a backlog of
/// 10,000 requests: the main thread only copies the requests, the thread pool serialises and
/// writes them. Cold, in fresh processes, as the first such write of a run is.
/// </summary>
public sealed class TelemetryCheckpointBenchmark : IColdBenchmark
{
    private const int Requests = 10_000;
    private const int Rounds = 5;
    private const float Dt = 1f / 60f;
    private const double BudgetMilliseconds = 4;
    private const string Step = "checkpoint";

    public string Name => "telemetry-checkpoint";
    public string Description => "the frame that writes a changed queue of 10,000 requests while the game runs, cold; budget 4 ms on the main thread";

    public bool Run()
    {
        var rounds = Enumerable.Range(0, Rounds).Select(_ => ColdProcess.Run(Name, Step, BenchHost.NewDataFolder())).ToList();
        var frame = ColdProcess.Median(rounds, r => r.Milliseconds);
        var ok = frame <= BudgetMilliseconds;
        Console.WriteLine($"{Name}: {frame:F2} ms on the main thread, {ColdProcess.Median(rounds, r => r.BackgroundMilliseconds):F1} ms in the background "
            + $"(medians of {Rounds} fresh processes; budget {BudgetMilliseconds:F0} ms a frame) -> {(ok ? "OK" : "OVER BUDGET")}");
        Console.WriteLine($"{Name}:   rounds {ColdProcess.Describe(rounds)}");
        return ok;
    }

    public ColdProcess.Result RunColdStep(string step, string folder)
    {
        if (step != Step)
            throw new ArgumentException($"no cold step '{step}' in {Name}; there is '{Step}'");
        // The client starts as in the game, with the service down, so the backlog stays unsent.
        using var host = TelemetryBenchHost.Create(folder, TelemetryBenchHost.UnreachableOrigin());
        new GameObject(DesktopTelemetryController.ClientObjectName).AddComponent<Tolva>();
        while (!Tolva.isInit)
            host.Step(Dt);
        // What start-up recorded may be on its way to the file: the measured write starts from a settled queue and no file.
        var file = Path.Combine(folder, RequestQueueSystem.QUEUE_DATA_FILE);
        SpinWait.SpinUntil(() => !RequestQueueSystem.IsWritingInBackground);
        File.Delete(file);
        RequestQueueSystem.failedRequestQueue.AddRange(TelemetryBenchHost.Backlog(Requests));
        RequestQueueSystem.MarkChanged();

        // Frames run as the game runs them until one starts the write; that frame is the one measured.
        var frames = (int)Math.Ceiling(RequestQueueSystem.CheckpointSeconds / Dt) + 2;
        for (var i = 0; i < frames; i++)
        {
            var frame = ColdProcess.Measure(() => host.Step(Dt));
            if (!RequestQueueSystem.IsWritingInBackground && !File.Exists(file))
                continue;
            var background = Stopwatch.StartNew();
            SpinWait.SpinUntil(() => !RequestQueueSystem.IsWritingInBackground);
            var written = background.Elapsed.TotalMilliseconds;
            var saved = TolvaJson.FromJson<QueueData>(File.ReadAllText(file))?.queue?.Count ?? 0;
            if (saved < Requests)
                throw new InvalidOperationException($"the queue file holds {saved} requests, fewer than the backlog of {Requests}");
            return frame with { BackgroundMilliseconds = written };
        }
        throw new InvalidOperationException($"no frame wrote the changed queue within {frames} frames");
    }
}
