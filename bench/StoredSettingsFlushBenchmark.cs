/*
 * Measures frames that each end in a write of the settings store. Run fills 1,000 keys, lets one
 * untimed Step deal with them, then changes one value before every timed Step. It keeps the best
 * of three round averages and does not check allocation.
 */
using System.Diagnostics;
using Platform.Storage;

namespace MintFloor.Bench;

/// <summary>The cost of the end-of-frame write of a dirty store of 1,000 keys: serialise, write the temporary file, force it to disk, rename.</summary>
public sealed class StoredSettingsFlushBenchmark : IBenchmark
{
    private const int Flushes = 200;

    public string Name => "settings-flush";
    public string Description => "a frame that changes one of 1,000 stored keys, so the store is written; budget 5 ms a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        for (var i = 0; i < 1000; i++)
            StoredSettings.SetInt("Cell" + i + "_moneyRollType", i % 10);
        host.Step(1f / 60f);

        var best = double.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Flushes; i++)
            {
                // The value must differ from the last one for the store to be dirty: round 0
                // writes 0 to 199, round 1 writes 200 to 399, round 2 writes 400 to 599.
                StoredSettings.SetFloat("PlayerMoney", i + round * Flushes);
                host.Step(1f / 60f);
            }
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds / Flushes);
        }
        var bytes = new FileInfo(host.World.Settings.FilePath).Length;
        var ok = best <= 5;
        Console.WriteLine($"{Name}: {best:F2} ms/frame with a write of {bytes} bytes (budget 5 ms) -> {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }
}
