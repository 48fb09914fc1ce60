using Platform.Objects;
using Platform.Rendering;

namespace KT.Ferro.DebugSystems;

/// <summary>Shows <see cref="AutoGetAttribute"/>: the renderer field is one the editor would fill from the object.</summary>
public sealed class AutoGetExample : Behaviour
{
    [AutoGet]
    public MeshRenderer? meshRenderer;
}
