using System.Globalization;
using Platform.Hosting;
using Platform.Logging;

namespace MarlinSDK;

/// <summary>The remote tuning values, read as texts and converted on request; absent or unreadable values give the caller's default.</summary>
public sealed class RemoteConfig
{
    private readonly IReadOnlyDictionary<string, string> _values;

    internal RemoteConfig(IReadOnlyDictionary<string, string> values)
    {
        _values = values;
    }

    private static State Run => RunState<State>.Current;

    /// <summary>The reader, or null before the client has loaded in this run.</summary>
    public static RemoteConfig? GetInstance() => Run._instance;

    internal static void Install(RemoteConfig reader) => Run._instance = reader;

    public string Get(string key, string def) => _values.TryGetValue(key, out var text) ? text : def;

    public int GetInt(string key, int def) =>
        _values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : def;

    /// <summary>The value as a finite number; "NaN" and "Infinity" parse but would poison every sum they join, so they give the default.</summary>
    public float GetFloat(string key, float def)
    {
        if (!_values.TryGetValue(key, out var text) || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return def;
        if (float.IsFinite(value))
            return value;
        Debug.LogWarning($"Remote config '{key}' is not a finite number ('{text}'); using {def.ToString(CultureInfo.InvariantCulture)}.");
        return def;
    }

    public bool GetBool(string key, bool def)
    {
        if (!_values.TryGetValue(key, out var text))
            return def;
        if (bool.TryParse(text, out var value))
            return value;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number != 0 : def;
    }

    private sealed class State
    {
        public RemoteConfig? _instance;
    }
}
