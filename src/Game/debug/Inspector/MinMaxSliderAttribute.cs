namespace KT.Ferro.DebugSystems;

/// <summary>Shows a two-number range field as a slider with two handles between <see cref="Min"/> and <see cref="Max"/> in the editor; no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxSliderAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;

    public float Max { get; } = max;
}
