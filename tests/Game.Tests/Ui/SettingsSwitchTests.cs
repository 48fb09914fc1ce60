using KT.Ferro.Haptic;
using KT.Ferro.UI;
using Platform.Storage;

namespace Game.Tests.Ui;

public sealed class SettingsSwitchTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_vibration_switch_starts_as_stored_and_a_tap_flips_it_and_the_stored_value(int? stored, bool startsOn)
    {
        using var screen = new GameScreen(() =>
        {
            if (stored is int value)
                StoredSettings.SetInt("IsHapticActive", value);
        });
        var vibration = screen.Settings.vibrationSwitch!;
        Assert.Equal(startsOn, HapticManager.IsHapticActive);
        AssertShows(vibration, startsOn);

        screen.Tap(screen.Settings.settingsButton!);
        screen.Tap(vibration.toggleButton!);

        AssertShows(vibration, !startsOn);
        Assert.Equal(!startsOn, HapticManager.IsHapticActive);
        Assert.Equal(startsOn ? 0 : 1, StoredSettings.GetInt("IsHapticActive", -1));
    }

    [Fact]
    public void The_sound_switch_flips_its_look_and_stores_nothing()
    {
        using var screen = new GameScreen(() => StoredSettings.SetInt("IsHapticActive", 0));
        var sound = screen.Settings.soundSwitch!;
        AssertShows(sound, true);

        screen.Tap(screen.Settings.settingsButton!);
        screen.Tap(sound.toggleButton!);

        AssertShows(sound, false);
        Assert.False(HapticManager.IsHapticActive);
    }

    [Fact]
    public void A_second_listener_replaces_the_first_and_a_click_still_flips_once()
    {
        using var screen = new GameScreen();
        var sound = screen.Settings.soundSwitch!;
        var heard = new List<bool>();
        sound.AddListener(heard.Add);

        screen.Tap(screen.Settings.settingsButton!);
        screen.Tap(sound.toggleButton!);

        Assert.Equal([false], heard);
        AssertShows(sound, false);
    }

    private static void AssertShows(SwitchButton toggle, bool on)
    {
        Assert.Equal(on, toggle.IsOn);
        Assert.Equal(on, toggle.greenOverlay!.activeSelf);
        var knob = toggle.toggleCircle!.position;
        var place = (on ? toggle.circleOnPos! : toggle.circleOffPos!).position;
        Assert.True(System.Numerics.Vector3.Distance(knob, place) < 0.01f, $"the knob stands at {knob}, not at {place}");
    }
}
