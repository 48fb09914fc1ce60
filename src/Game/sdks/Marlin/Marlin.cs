/*
 * Forwards each call to MarlinEventLog.Write; level methods put their own kind first and the fixed
 * name "level" second, while Event uses the kind "event" and passes the caller's type as the name.
 */
namespace MarlinSDK;

/// <summary>The client's level and custom events; a null parameter set means none.</summary>
public static class Marlin
{
    public static void LevelStarted(int level, Params? parameters) => MarlinEventLog.Write("levelStarted", "level", level, parameters);

    public static void LevelCompleted(int level, Params? parameters) => MarlinEventLog.Write("levelCompleted", "level", level, parameters);

    public static void LevelFailed(int level, Params? parameters) => MarlinEventLog.Write("levelFailed", "level", level, parameters);

    public static void Event(string type, int level, Params? parameters) => MarlinEventLog.Write("event", type, level, parameters);
}
