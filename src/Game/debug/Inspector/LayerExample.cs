using Platform.Objects;

namespace KT.Ferro.DebugSystems;

/// <summary>Shows <see cref="LayerAttribute"/>: a layer picked by name.</summary>
public sealed class LayerExample : Behaviour
{
    [Layer]
    public int targetLayer;
}
