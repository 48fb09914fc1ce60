using Platform.Storage;

namespace MintFloor.Bench;

/// <summary>
/// A frame that changes one of 1,000 stored keys, so the store is written at its end, against the same
/// frame with the write done on the main thread (serialise, temporary file, forced to disk, rename), in
/// paired rounds. The frame only serialises and hands the bytes to the writer thread, so it must stay
/// well under the synchronous write, allocate nothing, and still leave the last state on disk.
/// </summary>
public sealed class StoredSettingsFlushBenchmark : IBenchmark
{
    private const int Keys = 1000;
    private const int Frames = 200;
    private const int Rounds = 9;
    private const double BudgetMicroseconds = 1000;
    private const double MaxRatio = 0.5;
    private const float Dt = 1f / 60f;

    public string Name => "settings-flush";
    public string Description => $"a frame that changes one of {Keys:N0} stored keys against the same frame writing on the main thread; budget {BudgetMicroseconds:F0} us, 0 bytes, ratio {MaxRatio:F1}";

    public bool Run()
    {
        using var host = BenchHost.Create();
        var store = host.World.Settings;
        for (var i = 0; i < Keys; i++)
            StoredSettings.SetInt("Cell" + i + "_moneyRollType", i % 10);
        var money = 0;
        Action ours = () =>
        {
            StoredSettings.SetInt("PlayerMoney", ++money);
            host.Step(Dt);
        };
        Action onTheMainThread = () =>
        {
            StoredSettings.SetInt("PlayerMoney", ++money);
            StoredSettings.Save();
            host.Step(Dt);
        };
        for (var i = 0; i < Frames; i++)
        {
            ours();
            onTheMainThread();
        }

        var result = PairedRounds.Run(ours, onTheMainThread, () => { }, Frames, Rounds);

        store.CompletePendingWrite();
        var onDisk = new FileInfo(store.FilePath).Length;
        var lastKept = !store.IsDirty && File.ReadAllText(store.FilePath).Contains($"\"int\": {money}");
        var ok = result.OursMicroseconds <= BudgetMicroseconds && result.MedianRatio <= MaxRatio && result.WorstBytesPerFrame == 0 && lastKept;
        Console.WriteLine($"{Name}: ours {result.OursMicroseconds:F0} us/frame (budget {BudgetMicroseconds:F0}), writing on the main thread {result.YardstickMicroseconds:F0} us/frame " +
            $"(medians of {Rounds} rounds of {Frames} frames); paired ratio median {result.MedianRatio:F3} (rounds {result.LowestRatio:F3} to {result.HighestRatio:F3}, budget {MaxRatio:F1}), " +
            $"{result.WorstBytesPerFrame:F2} bytes/frame in the worst round (budget 0); a store of {onDisk} bytes, " +
            $"its last state {(lastKept ? "on disk" : "NOT on disk")} -> {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }
}
