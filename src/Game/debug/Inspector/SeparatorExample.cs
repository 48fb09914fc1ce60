using Platform.Objects;

namespace KT.Ferro.DebugSystems;

/// <summary>Shows <see cref="SeparatorAttribute"/>: lines above the fields, plain and coloured.</summary>
public sealed class SeparatorExample : Behaviour
{
    [Separator]
    public int first;

    [Separator(3f, 20f, 220, 80, 60)]
    public int second;
}
