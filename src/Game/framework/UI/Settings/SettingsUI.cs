using KT.Ferro.Haptic;
using Platform.UI;

namespace KT.Ferro.UI;

/// <summary>
/// The settings panel: the settings button focuses it, the close button gives the other panels
/// back; the vibration switch writes the stored haptics switch, the sound switch only flips.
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
        soundSwitch?.AddListener(static _ => { });
        vibrationSwitch?.SetIsOn(HapticManager.IsHapticActive);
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
