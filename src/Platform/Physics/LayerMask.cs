using Platform.Hosting;

namespace Platform.Physics;

/// <summary>A set of layers as bits (bit n = layer n); converts to and from int freely.</summary>
public readonly record struct LayerMask(int value)
{
    /// <summary>Every layer: what the queries take when no mask is given.</summary>
    public static LayerMask Everything => new(~0);

    public static LayerMask Nothing => new(0);

    public bool Contains(int layer) => (uint)layer < LayerNames.Count && (value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    public static int NameToLayer(string? layerName) => World.Current.LayerNames.NameToLayer(layerName);

    public static string LayerToName(int layer) => World.Current.LayerNames.LayerToName(layer);

    public static int GetMask(params string[]? layerNames) => World.Current.LayerNames.GetMask(layerNames);

    public static int GetMask(string? layerName) => World.Current.LayerNames.GetMask(layerName);
}
