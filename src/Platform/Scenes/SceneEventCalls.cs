using Platform.Logging;

namespace Platform.Scenes;

/// <summary>
/// Raises a scene event handler by handler: one that throws is logged as an exception and the
/// rest still run, so game code reacting to a load can never stop the frame loop.
/// </summary>
internal static class SceneEventCalls
{
    public static void Raise<T>(Action<T>? handlers, T arg, Logger log, string eventName) =>
        Each(handlers, h => ((Action<T>)h)(arg), log, eventName);

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second, Logger log, string eventName) =>
        Each(handlers, h => ((Action<T1, T2>)h)(first, second), log, eventName);

    private static void Each(Delegate? handlers, Action<Delegate> call, Logger log, string eventName)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                log.Write(LogType.Exception, $"{e.GetType().Name} in a {eventName} handler ({handler.Method.DeclaringType?.Name}.{handler.Method.Name}): {e.Message}", e.StackTrace);
            }
        }
    }
}
