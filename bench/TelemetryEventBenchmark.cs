/*
 * Measures creating a telemetry event and serialising it into a request. The host comes from
 * TelemetryBenchHost, so the settings asset is registered before the first record is built. There
 * is no separate warm-up: four rounds run and the fastest average counts, so a slow first round
 * does no harm.
 */
using System.Diagnostics;
using TolvaSDK.DataModels;

namespace MintFloor.Bench;

/// <summary>Building one event record (device facts, counters, session) and wrapping it with its JSON, as every report does.</summary>
public sealed class TelemetryEventBenchmark : IBenchmark
{
    private const int Records = 20_000;

    public string Name => "telemetry-event";
    public string Description => "build and serialise one telemetry event record; budget 20 µs";

    public bool Run()
    {
        using var host = TelemetryBenchHost.Create();
        var best = double.MaxValue;
        var length = 0;
        for (var round = 0; round < 4; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Records; i++)
            {
                var record = new EventData().CreateEventData();
                record.type = "maxPaperValueReached";
                record.custom_data = "3";
                // The sum spans all 80,000 records, hence the division by 4 * Records below; an
                // int holds it up to an average of about 26,800.
                length += new TolvaRequest(RequestType.EVENT, record).data!.Length;
            }
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMicroseconds / Records);
        }
        var ok = best <= 20;
        Console.WriteLine($"{Name}: {best:F2} µs per record, {length / (4 * Records)} bytes of JSON (budget 20 µs) -> {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }
}
