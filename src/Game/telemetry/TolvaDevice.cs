using System.Reflection;
using System.Runtime.InteropServices;
using Platform.Hosting;
using Platform.Timing;

namespace TolvaSDK;

/// <summary>The device and app facts that records carry.</summary>
public sealed record TolvaDevice
{
    public string DeviceId { get; init; } = "";
    public string Model { get; init; } = "";
    public string OperatingSystem { get; init; } = "";
    public string BundleId { get; init; } = "";
    public string AppVersion { get; init; } = "";
    public string EngineVersion { get; init; } = "";
    public string ProductName { get; init; } = "MintFloor";
    /// <summary>The engine's system-language value (10 English, 42 unknown).</summary>
    public int Language { get; init; } = 42;
    public TolvaReachability Reachability { get; init; } = TolvaReachability.ViaLocalAreaNetwork;
    /// <summary>Charge fraction 0..1, or -1 when unknown.</summary>
    public float BatteryLevel { get; init; } = -1f;
    public string BatteryStatus { get; init; } = "Unknown";

    /// <summary>Facts of the machine this runs on; tests may swap in their own.</summary>
    public static TolvaDevice Current
    {
        get => RunState<Holder>.Current.Device ??= Desktop();
        set => RunState<Holder>.Current.Device = value;
    }

    /// <summary>Seconds since the app started, from the engine's real-time clock (0 with no host).</summary>
    public static double RealtimeSinceStartup => World.CurrentOrNull is null ? 0 : Time.realtimeSinceStartupAsDouble;

    private static TolvaDevice Desktop()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(TolvaDevice).Assembly;
        return new TolvaDevice
        {
            DeviceId = Environment.MachineName,
            Model = RuntimeInformation.OSArchitecture + " desktop",
            OperatingSystem = RuntimeInformation.OSDescription,
            BundleId = "com.mintfloor.game",
            AppVersion = assembly.GetName().Version?.ToString(3) ?? "0.0.0",
            EngineVersion = RuntimeInformation.FrameworkDescription,
            Language = 10,
        };
    }

    private sealed class Holder
    {
        public TolvaDevice? Device;
    }
}
