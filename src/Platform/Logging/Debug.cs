using Platform.Hosting;

namespace Platform.Logging;

/// <summary>The static log entry: writes to the running host's log, or to the console when none runs.</summary>
public static class Debug
{
    private static readonly Logger Fallback = new();

    private static Logger Target => World.CurrentOrNull?.Log ?? Fallback;

    public static void Log(object? message) => Target.Write(LogType.Log, message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => Target.Write(LogType.Warning, message?.ToString() ?? "Null");

    public static void LogError(object? message) => Target.Write(LogType.Error, message?.ToString() ?? "Null");

    public static void LogException(Exception exception) =>
        Target.Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");
}
