/*
 * Taps the sound and vibration switches on a full game screen and checks that the switch shown,
 * the manager's flag and the stored integer agree. Each test builds its own GameScreen and taps
 * the settings button before it taps a switch. AssertShows compares what the player sees, while
 * the managers and StoredSettings give the state behind it.
 */
using KT.Ferro.Haptic;
using KT.Ferro.Sound;
using KT.Ferro.UI;
using MintFloor.Scenes.Sound;
using Platform.Objects;
using Platform.Storage;

namespace Game.Tests.Ui;

public sealed class SettingsSwitchTests
{
    /// <summary>
    /// Only a missing value or 1 starts a switch on; 0 and any other number, here 2, start it off.
    /// Two keys with four cases each make eight runs.
    /// </summary>
    public static TheoryData<string, int?, bool> StoredSwitches()
    {
        var cases = new TheoryData<string, int?, bool>();
        foreach (var key in (string[])["IsHapticActive", SoundManager.IsSoundActiveKey])
        {
            cases.Add(key, null, true);
            cases.Add(key, 1, true);
            cases.Add(key, 0, false);
            cases.Add(key, 2, false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void A_switch_starts_as_stored_and_a_tap_flips_it_and_the_stored_value(string key, int? stored, bool startsOn)
    {
        // A null case writes nothing, so that run tests the default and not a stored 1.
        using var screen = new GameScreen(() =>
        {
            if (stored is int value)
                StoredSettings.SetInt(key, value);
        });
        var toggle = key == SoundManager.IsSoundActiveKey ? screen.Settings.soundSwitch! : screen.Settings.vibrationSwitch!;
        Func<bool> isOn = key == SoundManager.IsSoundActiveKey ? () => SoundManager.IsSoundActive : () => HapticManager.IsHapticActive;
        Assert.Equal(startsOn, isOn());
        AssertShows(toggle, startsOn);

        screen.Tap(screen.Settings.settingsButton!);
        screen.Tap(toggle.toggleButton!);

        AssertShows(toggle, !startsOn);
        Assert.Equal(!startsOn, isOn());
        // The fallback of -1 tells a key that was never written from a stored 0. A stored 2 starts
        // off, so the tap must leave 1, not 3 or 0.
        Assert.Equal(startsOn ? 0 : 1, StoredSettings.GetInt(key, -1));
    }

    [Fact]
    public void A_game_with_sound_switched_off_plays_nothing_and_switching_it_on_answers_with_a_tick()
    {
        using var screen = new GameScreen();
        var played = new RecordingAudio();
        screen.Host.World.Audio = played;
        new GameObject("SoundManager").AddComponent<SoundManager>().library = SoundDesign.Library();
        var sound = screen.Settings.soundSwitch!;

        SoundManager.Play(SoundKind.Merge, 3);
        screen.Tap(screen.Settings.settingsButton!);
        screen.Tap(sound.toggleButton!);
        // Asks for each kind while the sound is off; one that got through would add a clip to the
        // list compared below.
        foreach (var kind in Enum.GetValues<SoundKind>())
            SoundManager.Play(kind);
        screen.Tap(sound.toggleButton!);

        Assert.Equal(["Merge4", "Tap"], played.Clips);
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

        // One click from on must hand over a single false; a second flip would add a true and
        // leave the switch on.
        Assert.Equal([false], heard);
        AssertShows(sound, false);
    }

    private static void AssertShows(SwitchButton toggle, bool on)
    {
        Assert.Equal(on, toggle.IsOn);
        Assert.Equal(on, toggle.greenOverlay!.activeSelf);
        var knob = toggle.toggleCircle!.position;
        var place = (on ? toggle.circleOnPos! : toggle.circleOffPos!).position;
        // Positions are floats, so the knob may stand up to 0.01 from its mark.
        Assert.True(System.Numerics.Vector3.Distance(knob, place) < 0.01f, $"the knob stands at {knob}, not at {place}");
    }
}
