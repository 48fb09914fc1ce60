/*
 * Floor actions, the stored haptics switch, the lock between pulses and continuous vibrations are
 * all tested here through the counts and records of the desktop haptics facility. For the floor, a
 * fresh scene is built for each switch setting, Perform carries out one action by pointer or
 * click, and PulsesDuring returns just the pulses that action caused. The remaining tests call
 * HapticManager directly in a plain host.
 */
using HapticsSDK;
using KT.Ferro.Haptic;
using KT.Ferro.Sound;
using KTFerro.UI.Scripts.IncrementalUI;
using MintFloor.Scenes.Floor;
using MintFloor.Scenes.Sound;
using Platform.Objects;
using Platform.Storage;

namespace Game.Tests.Framework;

/// <summary>The pulses the floor's actions ask for, as the desktop haptics facility records them, and the sounds they play.</summary>
public sealed class HapticTests
{
    public enum Action { PickUp, Merge, Tap, Purchase, RefusedPurchase, CellUnlock }

    /// <summary>
    /// The counter before and after tells how many of the recent pulses are new, so earlier ones
    /// from starting the scene are left out. Three extra frames let a pulse that comes slightly
    /// late be counted.
    /// </summary>
    private static HapticPreset[] PulsesDuring(FloorScene scene, System.Action act)
    {
        var before = DesktopHaptics.PulseCount;
        act();
        scene.Host.StepFrames(3);
        return DesktopHaptics.RecentPulses().TakeLast(DesktopHaptics.PulseCount - before).Select(p => p.Preset).ToArray();
    }

    private static void Perform(FloorScene scene, Action action)
    {
        var cards = Singleton<IncrementalManager>.Instance!;
        switch (action)
        {
            case Action.PickUp:
                var at = PointerGestures.ScreenPointOf(scene.Cell(0, 3).transform.position);
                // Pressed and not released, so that only the pick-up is felt.
                scene.Host.Press(at.X, at.Y);
                break;
            case Action.Merge:
                scene.Host.DragWorld(scene.Cell(0, 3).transform.position, scene.Cell(1, 3).transform.position);
                break;
            case Action.Tap:
                scene.Host.TapWorld(new System.Numerics.Vector3(0f, FloorLayout.TapGroundY, FloorLayout.TapGroundFrontZ + 0.5f));
                break;
            case Action.Purchase:
                scene.Click(cards.GetUpgradeCard(UpgradeType.Speed)!);
                break;
            case Action.RefusedPurchase:
                // Emptied just before the click, because the scene was set up with enough money to
                // buy.
                StoredSettings.SetFloat("PlayerMoney", 0f);
                scene.Click(cards.GetUpgradeCard(UpgradeType.Speed)!);
                break;
            case Action.CellUnlock:
                scene.Host.TapWorld(scene.Grid.gridRows[2].cellUnlockButton!.transform.position);
                break;
        }
    }

    [Theory]
    // Pick-up and merge are felt apart: the drag between them outlasts the lock.
    [InlineData(Action.PickUp, new[] { HapticPreset.SoftImpact }, new string[0])]
    [InlineData(Action.Merge, new[] { HapticPreset.SoftImpact, HapticPreset.SoftImpact }, new[] { "Merge2" })]
    [InlineData(Action.Tap, new[] { HapticPreset.SoftImpact }, new[] { "Tap" })]
    [InlineData(Action.Purchase, new[] { HapticPreset.MediumImpact }, new[] { "Purchase" })]
    [InlineData(Action.RefusedPurchase, new[] { HapticPreset.HeavyImpact }, new[] { "Refused" })]
    // The cell's own soft pulse comes in the same moment as the sale's and is felt as one with it.
    [InlineData(Action.CellUnlock, new[] { HapticPreset.MediumImpact }, new[] { "Purchase" })]
    public void Each_action_pulses_its_kind_while_the_switch_is_on_and_none_while_it_is_off_and_sounds_its_sound(Action action, HapticPreset[] pulses, string[] sounds)
    {
        // The sounds are compared in both passes, since switching haptics off must not silence
        // them.
        foreach (var on in new[] { true, false })
        {
            // The stored values are written through the scene's setup callback; the money covers
            // the purchase and the unlock.
            using var scene = new FloorScene(() =>
            {
                StoredSettings.SetFloat("PlayerMoney", 100f);
                FloorSave.Roll(12, 0);
                FloorSave.Roll(13, 0);
                HapticManager.IsHapticActive = on;
            });
            // The recorder is in place before the start tap and collects everything from here on,
            // so that tap must not add a clip of its own.
            var played = new Ui.RecordingAudio();
            scene.Host.World.Audio = played;
            new GameObject("SoundManager").AddComponent<SoundManager>().library = SoundDesign.Library();
            scene.TapToStart();
            scene.Host.StepFrames(2);

            Assert.Equal(on ? pulses : [], PulsesDuring(scene, () => Perform(scene, action)));
            Assert.Equal(sounds, played.Clips);
        }
    }

    /// <summary>
    /// Null stores nothing and reads as on. A stored 2 reads as off, so the test is for exactly 1
    /// and not for any non-zero value.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_switch_reads_on_only_for_a_stored_one_or_nothing_stored(int? stored, bool on)
    {
        using var fixture = new GameHostFixture();
        if (stored is int value)
            StoredSettings.SetInt("IsHapticActive", value);

        Assert.Equal(on, HapticManager.IsHapticActive);
    }

    [Fact]
    public void Pulses_are_spaced_by_the_lock_on_real_time_and_none_play_without_a_manager()
    {
        using var fixture = new GameHostFixture(step: 0.02f);
        // With no manager in the world the call must be ignored without throwing.
        HapticManager.Haptic(HapticType.LightImpact);
        Assert.Equal(0, DesktopHaptics.PulseCount);

        _ = new GameObject("HapticManager").AddComponent<HapticManager>();
        HapticManager.Haptic(HapticType.LightImpact);
        // Asked for in the same moment as the light pulse, so the lock drops it, and the rigid one
        // 0.08 s later as well. At 0.12 s the lock is over and Success plays.
        HapticManager.Haptic(HapticType.HeavyImpact);
        fixture.Host.RunFor(0.08f, 0.02f);
        HapticManager.Haptic(HapticType.RigidImpact);
        fixture.Host.RunFor(0.04f, 0.02f);
        HapticManager.Haptic(HapticType.Success);
        HapticManager.Haptic(HapticType.None);

        Assert.Equal([HapticPreset.LightImpact, HapticPreset.Success], DesktopHaptics.RecentPulses().Select(p => p.Preset));
    }

    [Fact]
    public void A_continuous_vibration_is_neither_extended_nor_replaced_until_its_time_is_up_and_a_stop_with_none_running_calls_nothing()
    {
        using var fixture = new GameHostFixture(step: 0.1f);
        _ = new GameObject("HapticManager").AddComponent<HapticManager>();

        HapticManager.StopContinuousHaptic();
        Assert.Equal(0, DesktopHaptics.StopCount);

        HapticManager.StartContinuousHaptic(1f, 1f, 2f);
        fixture.Host.RunFor(0.5f, 0.1f);
        // Half a second into a 2 s vibration, this request is dropped: the only recorded duration
        // remains 2.
        HapticManager.StartContinuousHaptic(1f, 1f, 5f);
        Assert.Equal([2f], DesktopHaptics.RecentPulses().Select(p => p.Duration));

        // 0.5 + 1.6 = 2.1 s, just past the 2 s, so the running flag has cleared by itself and a
        // new vibration may start.
        fixture.Host.RunFor(1.6f, 0.1f);
        Assert.False(HapticManager.isContinuousHapticContinue);
        HapticManager.StartContinuousHaptic(0.5f, 0.2f, 5f);
        Assert.Equal([2f, 5f], DesktopHaptics.RecentPulses().Select(p => p.Duration));

        // Stopped long before its 5 s are up; this is the one stop that reaches the device
        // facility, and it clears the flag at once.
        HapticManager.StopContinuousHaptic();
        Assert.Equal(1, DesktopHaptics.StopCount);
        Assert.False(HapticManager.isContinuousHapticContinue);
    }
}
