using KT.Ferro.Haptic;
using KT.Ferro.Sound;
using Platform.UI;

namespace KT.Ferro.UI;

/// <summary>
/// The settings panel: the settings button focuses it, the close button gives the other panels
/// back; the vibration and sound switches write their stored switches.
/// </summary>
public sealed class SettingsUI : UIPanel
{
    public Button? settingsButton;
    public Button? closeButton;
    public SwitchButton? vibrationSwitch;
    public SwitchButton? soundSwitch;

    public Action? OnSettingsLayoutDisplay { get; set; }

    public Action? OnSettingsLayoutConceal { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        settingsButton?.onClick.AddListener(Display);
        closeButton?.onClick.AddListener(Conceal);
        vibrationSwitch?.AddListener(static isOn => HapticManager.IsHapticActive = isOn);
        soundSwitch?.AddListener(static isOn =>
        {
            SoundManager.IsSoundActive = isOn;
            // Turning sound on answers with a tick, so the player hears that it works.
            SoundManager.Play(SoundKind.Tap);
        });
        vibrationSwitch?.SetIsOn(HapticManager.IsHapticActive);
        soundSwitch?.SetIsOn(SoundManager.IsSoundActive);
    }

    private void Display()
    {
        UIManager?.FocusPanel(typeof(SettingsUI));
        OnSettingsLayoutDisplay?.Invoke();
    }

    private void Conceal()
    {
        UIManager?.UnfocusPanel();
        OnSettingsLayoutConceal?.Invoke();
    }
}
