/*
 * Hosts the Collector inside the test process with in-memory records, so a test can change
 * Settings between requests and read what arrived.
 */
using MintFloor.Collector;

namespace Game.Tests.Telemetry;

/// <summary>A Collector on 127.0.0.1 with a port of its own, started and stopped by the test.</summary>
public sealed class CollectorRun : IDisposable
{
    /// <summary>
    /// Port 0 takes a free port; passing an earlier run's port brings the service back at the same
    /// address.
    /// </summary>
    public CollectorRun(int port = 0)
    {
        Settings = new CollectorSettings { AppId = TelemetryHost.AppId, AppSecret = TelemetryHost.AppSecret, CountryCode = "NL" };
        Server = CollectorServer.StartAsync(new CollectorOptions { Port = port, RecordsFile = null }, Settings, RecordStore.InMemory(), quiet: true).GetAwaiter().GetResult();
    }

    public CollectorServer Server { get; }

    public CollectorSettings Settings { get; }

    public string Origin => Server.Origin;

    public int Port => Server.Port;

    public IEnumerable<string> RecordKinds => Server.Records.Snapshot().Select(r => r.Kind);

    public void Dispose() => Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
