/*
 * Keeps an on/off state that starts off and flips on each pointer press. Awake hooks OnPointerDown
 * to the object's event trigger; OnPointerDown flips the state, redraws the parts that are
 * assigned and then raises OnToggleChanged. Listeners get no argument and read IsCheck.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace TolvaSDK;

/// <summary>A two-state switch: each press flips it, recolours its background and moves its knob.</summary>
public sealed class Toggle : Behaviour
{
    public RectTransform? toggle;
    public Image? background;
    public Color checkedColor = Color.green;
    public Color unCheckedColor;
    public Vector2 checkedPosition = new(60, 0);
    public Vector2 unCheckedPosition = new(-60, 0);

    private bool isCheck;

    public event Action? OnToggleChanged;

    public bool IsCheck => isCheck;

    public void OnPointerDown()
    {
        isCheck = !isCheck;
        if (background is not null)
            background.color = isCheck ? checkedColor : unCheckedColor;
        if (toggle is not null)
            toggle.anchoredPosition = isCheck ? checkedPosition : unCheckedPosition;
        // Raised last, so listeners see the new state and the finished redraw.
        OnToggleChanged?.Invoke();
    }

    protected override void Awake()
    {
        var trigger = gameObject.GetComponent<EventTrigger>() ?? gameObject.AddComponent<EventTrigger>();
        var entry = new EventTrigger.Entry { eventID = EventTriggerType.PointerDown };
        entry.callback.AddListener(_ => OnPointerDown());
        trigger.triggers.Add(entry);
        // The background's starting colour replaces any value set in unCheckedColor, so switching
        // off restores the look it began with.
        if (background is not null)
            unCheckedColor = background.color;
    }
}
