using Platform.Objects;
using Platform.UI;

namespace KT.Ferro.UI;

/// <summary>An on/off switch: a click flips it, moves its knob to the on or off place, shows the green overlay while on and reports the new state.</summary>
public sealed class SwitchButton : Behaviour
{
    public Button? toggleButton;
    public GameObject? greenOverlay;
    public Transform? toggleCircle;
    public Transform? circleOffPos;
    public Transform? circleOnPos;

    private Action<bool>? _onToggleButtonClickAction;
    private bool _isOn = true;
    private bool _clickWired;

    public bool IsOn => _isOn;

    /// <summary>Makes <paramref name="action"/> the one that hears every new state, replacing any earlier one.</summary>
    public void AddListener(Action<bool> action)
    {
        _onToggleButtonClickAction = action;
        // Wired once: a second listener replaces the first instead of flipping the switch twice a click.
        if (_clickWired || toggleButton is null)
            return;
        toggleButton.onClick.AddListener(OnToggleButtonClick);
        _clickWired = true;
    }

    /// <summary>Sets the state without reporting it, and shows it.</summary>
    public void SetIsOn(bool value)
    {
        _isOn = value;
        Switch(value);
    }

    /// <summary>Shows <paramref name="value"/>: the knob at its on or off place, the overlay exactly while on.</summary>
    public void Switch(bool value)
    {
        var place = value ? circleOnPos : circleOffPos;
        if (toggleCircle is not null && place is not null)
            toggleCircle.position = place.position;
        greenOverlay?.SetActive(value);
    }

    private void OnToggleButtonClick()
    {
        _isOn = !_isOn;
        Switch(_isOn);
        _onToggleButtonClickAction?.Invoke(_isOn);
    }
}
