using System.Collections;
using Platform.Logging;
using Platform.Routines;

namespace KT.Ferro.Utilities;

/// <summary>Delayed calls and logging shortcuts of the template.</summary>
public static class Helper
{
    /// <summary>A routine that waits <paramref name="delay"/> seconds of game time, calls <paramref name="action"/>, then waits one more frame.</summary>
    public static IEnumerator InvokeAction(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
        yield return null;
    }

    public static void Log(params object?[] values) => Debug.Log(Join(values));

    public static void LogWarning(params object?[] values) => Debug.LogWarning(Join(values));

    public static void LogError(params object?[] values) => Debug.LogError(Join(values));

    // Each value formatted on its own, joined by single spaces; no values log "-".
    private static string Join(object?[] values) =>
        values.Length == 0 ? "-" : string.Join(" ", values.Select(v => string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0}", v)));
}
