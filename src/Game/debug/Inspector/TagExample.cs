using Platform.Objects;

namespace KT.Ferro.DebugSystems;

/// <summary>Shows <see cref="TagAttribute"/>: a tag picked from the list.</summary>
public sealed class TagExample : Behaviour
{
    [Tag]
    public string targetTag = "Untagged";
}
