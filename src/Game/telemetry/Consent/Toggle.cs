using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace TolvaSDK;

/// <summary>A two-state switch: each press flips it, recolours its background and moves its knob.</summary>
public sealed class Toggle : Behaviour
{
    public Color checkedColor = new(0.3f, 0.8f, 0.4f, 1f);
    public Color unCheckedColor;
    public Vector2 checkedPosition = new(60, 0);
    public Vector2 unCheckedPosition = new(-60, 0);

    /// <summary>The background's colour and the knob's anchored position as drawn now.</summary>
    public Color backgroundColor = new(0.6f, 0.6f, 0.6f, 1f);
    public Vector2 knobPosition = new(-60, 0);

    private bool isCheck;

    public event Action? OnToggleChanged;

    public bool IsCheck => isCheck;

    public void OnPointerDown()
    {
        isCheck = !isCheck;
        backgroundColor = isCheck ? checkedColor : unCheckedColor;
        knobPosition = isCheck ? checkedPosition : unCheckedPosition;
        OnToggleChanged?.Invoke();
    }

    protected override void Awake() => unCheckedColor = backgroundColor;
}
