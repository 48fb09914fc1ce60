using Platform.Objects;

namespace KT.Ferro.DebugSystems;

/// <summary>Shows <see cref="KTReadOnlyAttribute"/>: a value the editor shows but does not let be changed.</summary>
public sealed class KTReadOnlyExample : Behaviour
{
    [KTReadOnly]
    public float shownOnly = 1f;
}
