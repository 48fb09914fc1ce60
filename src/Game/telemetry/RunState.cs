using System.Runtime.CompilerServices;
using Platform.Hosting;

namespace TolvaSDK;

/// <summary>
/// Holds the client's class-wide state per running host, so each host is its own app run:
/// a fresh host starts with fresh flags and queues, and hosts side by side do not share them.
/// </summary>
internal static class RunState<T> where T : class, new()
{
    private static readonly ConditionalWeakTable<World, T> ByWorld = new();

    public static T Current => ByWorld.GetValue(World.Current, _ => new T());
}
