/*
 * Plays the tutorial through the screen: a test reads where the fingertip shows, taps or drags,
 * and checks FTUEManager.CurrentStep. Steps 1 and 2 are the two purchases, 3 the merge, 4 the pad
 * taps, 5 the wait for money, 6 the cash-out, and 0 means no tutorial is running. NewPlayer starts
 * a floor with the tutorial on and keeps it in _scene, which Tip and the helpers built on it read,
 * so it must come before them.
 */
using System.Numerics;
using KT.Ferro.SceneManagement;
using MintFloor.Scenes.Floor;
using Platform.Cameras;
using Platform.Objects;
using Platform.Physics;
using Platform.Storage;

namespace Game.Tests.Tutorial;

/// <summary>The first-time tutorial on the real floor, played where its finger points.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Keeps the scene in _scene for Tip, but the caller still owns it and disposes it. The seed
    /// runs after IsInFtue is set, and adds the progress a case starts from.
    /// </summary>
    private FloorScene NewPlayer(Action? seed = null) => _scene = new(() =>
    {
        StoredKeys.IsInFtue = true;
        seed?.Invoke();
    });

    private static FTUEManager Ftue => Singleton<FTUEManager>.Instance!;

    private static GameObject Finger => Ftue.ftueFinger!;

    private FloorScene? _scene;

    /// <summary>Where the fingertip shows, in window pixels.</summary>
    private Vector2 Tip => FingerSight.TipOf(_scene!.Host) ?? throw new InvalidOperationException("No finger shows.");

    /// <summary>The point the finger is placed by, below its tip.</summary>
    private static Vector2 Placed => ScreenReader.PlacePointOf(Finger.transform);

    /// <summary>
    /// Tip throws when no finger shows, so each tap made this way also proves that the finger is
    /// there.
    /// </summary>
    private void TapFinger(FloorScene scene)
    {
        var tip = Tip;
        scene.Host.Tap(tip.X, tip.Y);
    }

    private void AssertFingerOver(Component target) =>
        Assert.True(ScreenReader.RectOf(target).Contains(Tip), $"The fingertip at {Tip} is off {target.name} ({ScreenReader.RectOf(target)}).");

    /// <summary>The middle of the tap pad in front of the floor.</summary>
    private static readonly Vector3 Pad = new(0f, FloorLayout.TapGroundY, FloorLayout.TapGroundFrontZ + FloorLayout.TapGroundDepth * 0.5f);

    /// <summary>
    /// The mask limits the ray to the tap-ground layer, so a printer standing in front of the pad
    /// does not count as a miss.
    /// </summary>
    private static bool OnTapGround(Vector2 screen) =>
        Physics.Raycast(Camera.main!.ScreenPointToRay(screen), out var hit, float.MaxValue, 1 << FloorLayers.TapGround) && hit.collider is not null;

    /// <summary>
    /// Distance from p to the stretch between a and b, not to the endless line through them. With a
    /// = (0, 0), b = (10, 0) and p = (13, 4), t is 130 / 100, clamped to 1, so the nearest point is
    /// b and the result is 5. The two ends must differ, because their squared distance is the
    /// divisor.
    /// </summary>
    private static float OffSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var t = Math.Clamp(Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b), 0f, 1f);
        return Vector2.Distance(p, a + (b - a) * t);
    }

    [Fact]
    public void A_new_player_is_pointed_at_the_printer_card_twice_then_the_merge_then_the_tap_pad_and_each_step_waits_for_its_deed()
    {
        using var scene = NewPlayer();
        var card = Ftue.addButton!.GetComponent<KTFerro.UI.Scripts.IncrementalUI.IncrementalCard>()!;

        // The finger replaces the tap-to-start cover, and the level is under way.
        Assert.Null(ScreenReader.FindLabel(scene.Host, "TAP TO START"));
        Assert.True(LevelManager.IsLevelPlaying);
        Assert.Equal(1, Ftue.CurrentStep);
        Assert.True(Finger.activeSelf);
        AssertFingerOver(card);
        // The finger must follow the card when the window changes size, not stay at the pixel it
        // was first given.
        scene.Host.Resize(720, 960);
        scene.Host.StepFrames(2);
        AssertFingerOver(card);

        TapFinger(scene);
        scene.Host.StepFrames(1);
        Assert.Equal((2, 1), (Ftue.CurrentStep, scene.Rolls.MoneyRolls.Count));
        AssertFingerOver(card);

        TapFinger(scene);
        scene.Host.StepFrames(1);
        Assert.Equal((3, 2), (Ftue.CurrentStep, scene.Rolls.MoneyRolls.Count));
        var (first, second) = (scene.Rolls.MoneyRolls[0], scene.Rolls.MoneyRolls[1]);
        var from = PointerGestures.ScreenPointOf(first.transform.position);
        var to = PointerGestures.ScreenPointOf(second.transform.position);
        // The path is measured at the placing point, because the tip sits above it and would be
        // off the line between the printers. A frame has already passed, so the finger need only
        // be nearer the first printer and within 2 pixels of the line.
        Assert.True(Vector2.Distance(Placed, from) < Vector2.Distance(Placed, to) && OffSegment(Placed, from, to) < 2f, $"The path starts at {Placed}, not from the first printer at {from} to {to}.");
        var run = scene.Host.StepUntil(() => Vector2.Distance(Placed, to) < 2f, "the finger to reach the second printer", maxFrames: 15);
        // Bounds the pace of the slide in frames: a jump would arrive too early, a crawl too late.
        Assert.InRange(run, 6, 11);
        scene.Host.StepUntil(() => Vector2.Distance(Placed, from) < 8f, "the finger to start its path again", maxFrames: 15);

        // A printer moved to an empty cell is no merge; the tap pad is not the step either.
        scene.Host.DragWorld(second.transform.position, scene.Cell(2, 3).transform.position);
        scene.Host.TapWorld(Pad);
        scene.Host.StepFrames(3);
        Assert.Equal(3, Ftue.CurrentStep);

        // The second printer's position is read again here, as the drag before left it in another
        // cell.
        scene.Host.DragWorld(second.transform.position, first.transform.position);
        scene.Host.StepUntil(() => Ftue.CurrentStep == 4, "the tapping step");
        Assert.Equal(2, StoredKeys.MaxPaperValue);
        Assert.True(OnTapGround(Tip), $"The finger at {Tip} points beside the tap pad.");
        Assert.NotNull(ScreenReader.FindLabel(scene.Host, "TAP FAST TO PRINT FASTER!"));

        // The pad tap made while merging counts already: four more make five, a sixth passes.
        for (var tap = 0; tap < 4; tap++)
        {
            // Checked before each tap, because the pulse moves the tip and all of its positions
            // must stay on the pad.
            Assert.True(OnTapGround(Tip), $"The pulsing finger's tip at {Tip} leaves the tap pad.");
            TapFinger(scene);
        }
        // Five taps are not enough: the step still holds after two more frames, and only the next
        // tap ends it.
        scene.Host.StepFrames(2);
        Assert.Equal((4, 5), (Ftue.CurrentStep, Ftue.tapCount));
        TapFinger(scene);
        scene.Host.StepFrames(1);
        Assert.Equal(5, Ftue.CurrentStep);
        Assert.False(Finger.activeSelf);
        Assert.Null(ScreenReader.FindLabel(scene.Host, "TAP FAST TO PRINT FASTER!"));
        // Step 5 shows nothing, yet the tutorial is not over: the stored flag stays on until the
        // cash-out step is done.
        Assert.True(StoredKeys.IsInFtue);
    }

    /// <summary>
    /// Each row is a label for messages, the saved progress and the step to land on. A stored
    /// UpgradeIndex_Add of 1 passes the first purchase and 2 passes both; a MaxPaperValue of 2
    /// passes the merge as well.
    /// </summary>
    public static TheoryData<string, Action, int> DoneBefore => new()
    {
        // A restart after the first purchase: the first step passes in a frame.
        { "one printer bought", () => { StoredSettings.SetInt("UpgradeIndex_Add", 1); FloorSave.Roll(12, 0); }, 2 },
        // Two bought and merged: no merge path shows, and the player lands on the tapping step.
        { "two bought and merged", () => { StoredSettings.SetInt("UpgradeIndex_Add", 2); StoredKeys.MaxPaperValue = 2; FloorSave.Roll(12, 1); }, 4 },
    };

    [Theory]
    [MemberData(nameof(DoneBefore))]
    public void Steps_a_returning_player_has_done_pass_one_frame_each_without_showing_their_finger(string save, Action seed, int landsOn)
    {
        using var scene = NewPlayer(seed);
        var seen = new List<(int Step, bool Finger)>();
        for (var frame = 0; frame < 6; frame++)
        {
            // Recorded before stepping, so the first entry is the state in which the scene starts.
            seen.Add((Ftue.CurrentStep, Finger.activeSelf));
            scene.Host.StepFrames(1);
        }
        // Six samples, less at most one for each of steps 1 to 3, leave at least three on step 4.
        // Landing on step 2 leaves more.
        Assert.True(seen.Count(s => s.Step == landsOn) >= 3, $"{save}: {string.Join(" ", seen)}");
        for (var step = 1; step < landsOn; step++)
            Assert.True(seen.Count(s => s.Step == step) <= 1, $"{save}: step {step} took more than a frame: {string.Join(" ", seen)}");
        // A merge path drawn for even a single sampled frame would appear as this pair.
        Assert.DoesNotContain((3, true), seen);
    }

    [Fact]
    public void Six_pad_taps_before_the_tapping_step_let_it_pass_at_once()
    {
        using var scene = NewPlayer();
        // These taps come during step 1, which they do not advance, but the count is kept for step
        // 4.
        for (var tap = 0; tap < 6; tap++)
            scene.Host.TapWorld(Pad);
        TapFinger(scene);
        scene.Host.StepFrames(1);
        TapFinger(scene);
        scene.Host.StepFrames(1);
        scene.Host.DragWorld(scene.Rolls.MoneyRolls[1].transform.position, scene.Rolls.MoneyRolls[0].transform.position);

        scene.Host.StepUntil(() => Ftue.CurrentStep == 4, "the tapping step");
        // The step is still entered, then passes on the next frame because six taps are already
        // counted.
        scene.Host.StepFrames(1);
        Assert.Equal(5, Ftue.CurrentStep);
    }

    [Fact]
    public void The_cash_out_step_waits_for_the_rails_to_hold_a_printer_s_price_and_only_a_cash_out_made_after_it_began_ends_the_tutorial()
    {
        // A save past the merge with a first-level printer, whose $1 bills fill a bale worth less than the price.
        using var scene = NewPlayer(() => { StoredSettings.SetInt("UpgradeIndex_Add", 2); StoredKeys.MaxPaperValue = 2; FloorSave.Roll(12, 0); });
        // The seed covers steps 1 to 3 and these taps cover step 4, so the tutorial runs through
        // to the wait by itself.
        for (var tap = 0; tap < 6; tap++)
            scene.Host.TapWorld(Pad);
        scene.Host.StepUntil(() => Ftue.CurrentStep == 5, "the waiting step");
        var rails = Singleton<MoneyStackManager>.Instance!;
        var price = Ftue.addData!.CurrentPrice;

        // A cash-out of less than the price, made while the tutorial waits, does not count.
        scene.Host.StepUntil(() => rails.CalculateIncome() > 0f, "money on the rails", maxFrames: 5000);
        // Guards the premise: stepping stopped at the first money, so this cash-out is worth less
        // than a printer.
        Assert.True(rails.CalculateIncome() < price);
        Assert.False(Finger.activeSelf);
        var cashOut = ScreenReader.FindButton(scene.Host, "CASH OUT")!;
        scene.Click(cashOut);
        // The cash-out is noted even while waiting, which is why the flag has to be cleared when
        // step 6 begins.
        Assert.True(Ftue.hasCashedOut);
        Assert.Equal(5, Ftue.CurrentStep);

        scene.Host.StepUntil(() => Ftue.CurrentStep == 6, "the cash-out step", maxFrames: 20000);
        Assert.True(rails.CalculateIncome() >= price);
        Assert.False(Ftue.hasCashedOut);
        AssertFingerOver(cashOut);
        // A flag left over from the early cash-out would end the step within these frames.
        scene.Host.StepFrames(10);
        Assert.Equal(6, Ftue.CurrentStep);

        TapFinger(scene);
        scene.Host.StepUntil(() => Ftue.CurrentStep == 0, "the tutorial to finish", maxFrames: 100);
        Assert.False(Finger.activeSelf);
        // With the stored flag off, the next start is that of a player past the tutorial.
        Assert.False(StoredKeys.IsInFtue);
    }

    [Fact]
    public void Frames_with_the_finger_sliding_between_the_printers_allocate_nothing()
    {
        // Two purchases and two unmerged printers, with no MaxPaperValue set, stop the tutorial at
        // the merge, where the finger has a path to slide along.
        using var scene = NewPlayer(() => { StoredSettings.SetInt("UpgradeIndex_Add", 2); FloorSave.Roll(12, 0); FloorSave.Roll(13, 0); });
        scene.Host.StepUntil(() => Ftue.CurrentStep == 3, "the merge step");

        // The rails fill and their pools reach their working size first, as on any floor.
        var run = FrameAllocations.Measure(() => scene.Host.Step(scene.Host.Options.FixedStep), 1200, 200);

        Assert.True(run.TotalBytes == 0, run.ToString());
        // Confirms that the measured frames were sliding ones: had the step passed or the finger
        // gone, zero bytes would prove nothing.
        Assert.Equal(3, Ftue.CurrentStep);
        Assert.True(Finger.activeSelf);
    }

    [Fact]
    public void A_player_past_the_tutorial_sees_none_of_it_and_starts_the_level_on_tap_to_start()
    {
        using var scene = new FloorScene();
        // Gives a tutorial that wrongly starts late a few frames to show itself.
        scene.Host.StepFrames(5);

        Assert.Equal(0, Ftue.CurrentStep);
        Assert.False(Finger.activeSelf);
        Assert.NotNull(ScreenReader.FindLabel(scene.Host, "TAP TO START"));
        // Unlike for a new player, the level does not start by itself but waits for the tap.
        Assert.False(LevelManager.IsLevelPlaying);
        scene.TapToStart();
        scene.Host.StepFrames(3);
        Assert.False(Finger.activeSelf);
    }
}
