using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Logging;

/// <summary>The static log entry: writes to the running host's log, or to the console when none runs.</summary>
public static class Debug
{
    private static readonly Logger Fallback = new();

    private static Logger Target => World.CurrentOrNull?.Log ?? Fallback;

    public static void Log(object? message) => Target.Write(LogType.Log, message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => Target.Write(LogType.Warning, message?.ToString() ?? "Null");

    public static void LogError(object? message) => Target.Write(LogType.Error, message?.ToString() ?? "Null");

    /// <summary>Draws a line in the window for <paramref name="duration"/> real seconds (one frame for 0); white when no colour is given.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color? color = null, float duration = 0f)
    {
        if (World.CurrentOrNull is World world)
            world.Rendering.DebugLines.Add(start, end, color ?? Color.white, world.Clock.realtimeSinceStartupAsDouble, duration);
    }

    /// <summary>A line from <paramref name="start"/> along <paramref name="direction"/>, its whole length.</summary>
    public static void DrawRay(Vector3 start, Vector3 direction, Color? color = null, float duration = 0f) =>
        DrawLine(start, start + direction, color, duration);

    public static void LogException(Exception exception) =>
        Target.Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");
}
