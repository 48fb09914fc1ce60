using System.Runtime.CompilerServices;
using Platform.Hosting;

namespace TolvaSDK;

/// <summary>
/// Holds the client's class-wide state per running host, so each host is its own app run:
/// a fresh host starts with fresh flags and queues, and hosts side by side do not share them.
/// Code that runs with no host (record tests, benchmarks) gets one state per thread.
/// </summary>
internal static class RunState<T> where T : class, new()
{
    private static readonly ConditionalWeakTable<World, T> ByWorld = new();

    [ThreadStatic]
    private static T? _hostless;

    public static T Current
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world is null)
                return _hostless ??= new T();
            return ByWorld.GetValue(world, _ => new T());
        }
    }

    /// <summary>Drops the host-less state, so a test or benchmark can start from scratch.</summary>
    public static void ResetHostless() => _hostless = null;
}
