/*
 * Stores the remote key/value entries for the current run and turns their text into typed values
 * on request. SetRemoteConfigs replaces the whole array, then notifies subscribers; Get searches
 * it anew at each call, and Convert does the parsing. Missing and unconvertible values both come
 * back as the default, so callers cannot tell them from a real 0 or false.
 */
using System.Globalization;
using Platform.Hosting;
using Platform.Logging;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The remote values of the latest init response, read by key with a typed lookup.</summary>
public static class RemoteConfigs
{
    private static State Run => RunState<State>.Current;

    public static RemoteConfigData[]? remoteConfigData { get => Run.remoteConfigData; set => Run.remoteConfigData = value; }

    public static event Action? OnRemoteConfigLoaded
    {
        add => Run.OnRemoteConfigLoaded += value;
        remove => Run.OnRemoteConfigLoaded -= value;
    }

    public static void SetRemoteConfigs(ResponseRemoteContainer container)
    {
        // Stored before the event, so handlers calling Get already see the new values.
        remoteConfigData = container.configs;
        Run.OnRemoteConfigLoaded?.Invoke();
    }

    /// <summary>The first entry with exactly this key, converted; the type's default when missing or not convertible.</summary>
    public static T? Get<T>(string key)
    {
        var entry = remoteConfigData?.FirstOrDefault(e => e?.key == key);
        if (entry is null)
            return default;
        try
        {
            return Convert<T>(entry.value);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentNullException)
        {
            Debug.LogWarning($"(Tolva) remote config '{key}': {e.Message}");
            return default;
        }
    }

    private static T? Convert<T>(string? text)
    {
        var type = typeof(T);
        if (type == typeof(string))
            return (T?)(object?)text;
        // Null text is a valid string result above, but here it throws, which Get catches, logs
        // and turns into the default.
        ArgumentNullException.ThrowIfNull(text);
        // Invariant culture makes "1.5" read as 1.5 on every device locale. Parsing is strict:
        // "2.5" as int or "1" as bool throws FormatException, so Get yields 0 or false.
        object value = type switch
        {
            _ when type == typeof(bool) => bool.Parse(text.Trim()),
            _ when type == typeof(int) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture),
            _ when type == typeof(double) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
            _ => System.Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
        };
        return (T)value;
    }

    private sealed class State
    {
        public RemoteConfigData[]? remoteConfigData;
        public Action? OnRemoteConfigLoaded;
    }
}
