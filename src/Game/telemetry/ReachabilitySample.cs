using Platform.Device;
using Platform.Hosting;
using Platform.Timing;

namespace TolvaSDK;

/// <summary>
/// The network reachability, asked of the device at most once a second of real time: the probe
/// costs hundreds of microseconds, and every record carries the value.
/// </summary>
internal static class ReachabilitySample
{
    private const double MaxAgeSeconds = 1.0;

    private static State Run => RunState<State>.Current;

    public static NetworkReachability Current
    {
        get
        {
            var now = Time.realtimeSinceStartupAsDouble;
            if (Run.takenAt is not double at || now - at >= MaxAgeSeconds || now < at)
            {
                Run.value = DeviceInfo.internetReachability;
                Run.takenAt = now;
            }
            return Run.value;
        }
    }

    private sealed class State
    {
        public NetworkReachability value;
        public double? takenAt;
    }
}
