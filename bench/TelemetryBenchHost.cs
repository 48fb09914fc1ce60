using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Platform.Hosting;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace MintFloor.Bench;

/// <summary>A bench host with the telemetry settings asset in place, as the first scene registers it.</summary>
public static class TelemetryBenchHost
{
    public static GameHost Create(string? dataFolder = null, string serviceOrigin = "http://127.0.0.1:5080")
    {
        var host = BenchHost.Create(dataFolder);
        host.World.Assets.Register(TolvaSettingsSO.AssetName, new TolvaSettingsSO { ServiceOrigin = serviceOrigin, AppID = "bench" });
        host.Step(1f / 60f);
        return host;
    }

    /// <summary>An origin where nothing listens, so requests to it fail at once, as with the service down.</summary>
    public static string UnreachableOrigin()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    /// <summary>A backlog of event requests, each made and serialised one by one as the game makes them during a run.</summary>
    public static List<TolvaRequest> Backlog(int count)
    {
        var requests = new List<TolvaRequest>(count);
        for (var i = 0; i < count; i++)
        {
            var record = new EventData().CreateEventData();
            record.type = "maxPaperValueReached";
            record.custom_data = i.ToString(CultureInfo.InvariantCulture);
            record.user_id = "5cecfe6c01cf42d2ae958bdb4346349e";
            requests.Add(new TolvaRequest(RequestType.EVENT, record) { lastTryTS = i });
        }
        return requests;
    }
}
