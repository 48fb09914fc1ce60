using Platform.Logging;

namespace Platform.Physics;

/// <summary>
/// The names of a world's 32 layers. The engine's own layers are named from the start; the game
/// names the rest while its scenes are set up. Unnamed layers answer "".
/// </summary>
public sealed class LayerNames
{
    public const int Count = 32;

    private readonly string[] _names = new string[Count];
    private readonly Logger _log;

    internal LayerNames(Logger log)
    {
        _log = log;
        Array.Fill(_names, "");
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>
    /// Names a layer. Naming a layer again with the name it has is harmless (scenes may be built
    /// twice); renaming a named layer or reusing a name elsewhere is refused, since objects and
    /// masks already built from the old meaning would silently change what they hit.
    /// </summary>
    public bool Define(int layer, string name)
    {
        if ((uint)layer >= Count)
        {
            _log.Write(LogType.Error, $"Layer {layer} cannot be named '{name}': layers run from 0 to {Count - 1}.");
            return false;
        }
        if (string.IsNullOrWhiteSpace(name))
        {
            _log.Write(LogType.Error, $"Layer {layer} cannot be given an empty name.");
            return false;
        }
        if (_names[layer] == name)
            return true;
        if (_names[layer].Length > 0)
        {
            _log.Write(LogType.Error, $"Layer {layer} is already named '{_names[layer]}'; it cannot become '{name}'.");
            return false;
        }
        var existing = NameToLayer(name);
        if (existing >= 0)
        {
            _log.Write(LogType.Error, $"The layer name '{name}' is already used by layer {existing}.");
            return false;
        }
        _names[layer] = name;
        return true;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        for (var i = 0; i < Count; i++)
            if (_names[i] == name)
                return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unnamed or impossible one.</summary>
    public string LayerToName(int layer) => (uint)layer < Count ? _names[layer] : "";

    /// <summary>The mask of the named layers; names no layer has contribute nothing.</summary>
    public int GetMask(params string[]? names)
    {
        var mask = 0;
        if (names is null)
            return mask;
        foreach (var name in names)
            mask |= GetMask(name);
        return mask;
    }

    /// <summary>The mask of one named layer, 0 for an unknown name; builds no array, for per-frame callers.</summary>
    public int GetMask(string? name)
    {
        var layer = NameToLayer(name);
        return layer >= 0 ? 1 << layer : 0;
    }
}
