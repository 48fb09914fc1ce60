using Platform.Logging;

namespace Platform.Assets;

/// <summary>The world's data assets by name; the scenes layer registers them, game code loads them.</summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly Logger _log;

    internal AssetRegistry(Logger log)
    {
        _log = log;
    }

    /// <summary>Makes <paramref name="asset"/> loadable as <paramref name="name"/>, replacing an earlier one of that name.</summary>
    public void Register(string name, object asset) => _assets[name] = asset;

    /// <summary>The asset of that name, or null (with an error in the log) when there is none or it is of another type.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!_assets.TryGetValue(name, out var asset))
        {
            _log.Write(LogType.Error, $"No data asset named '{name}' is registered.");
            return null;
        }
        if (asset is T typed)
            return typed;
        _log.Write(LogType.Error, $"Data asset '{name}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }
}
