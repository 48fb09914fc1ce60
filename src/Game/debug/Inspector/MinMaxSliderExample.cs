using System.Numerics;
using Platform.Objects;

namespace KT.Ferro.DebugSystems;

/// <summary>Shows <see cref="MinMaxSliderAttribute"/>: a range between 0 and 10 picked with two handles.</summary>
public sealed class MinMaxSliderExample : Behaviour
{
    [MinMaxSlider(0f, 10f)]
    public Vector2 range = new(2f, 8f);
}
