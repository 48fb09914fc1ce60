using Platform.Objects;

namespace KT.Ferro.DebugSystems;

/// <summary>An empty component, for trying things out on an object.</summary>
public sealed class Test : Behaviour
{
}
