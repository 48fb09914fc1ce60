using Platform.Hosting;
using TolvaSDK;

namespace MintFloor.Bench;

/// <summary>A bench host with the telemetry settings asset in place, as the first scene registers it.</summary>
public static class TelemetryBenchHost
{
    public static GameHost Create(string? dataFolder = null)
    {
        var host = BenchHost.Create(dataFolder);
        host.World.Assets.Register(TolvaSettingsSO.AssetName, new TolvaSettingsSO { ServiceOrigin = "http://127.0.0.1:5080", AppID = "bench" });
        host.Step(1f / 60f);
        return host;
    }
}
