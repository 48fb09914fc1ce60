/*
 * Drives the floor as a finger would: world positions are turned into screen points, pressed,
 * dragged and released there, and the outcome is read from the cells, the rolls and the input
 * object. The tests cover picking a printer up, hovering it over cells, dropping it, merging,
 * tapping the ground and keeping presses on the UI away from the floor. Most start from Floor,
 * which places the printers and starts the level, because the first press on a fresh floor is
 * taken by the start screen. After a drop or a move they run a short stretch of frames, so that
 * animations settle before anything is compared.
 */
using System.Numerics;
using MintFloor.Scenes.Floor;
using Platform.Rendering;

namespace Game.Tests.Floor;

/// <summary>The finger on the floor, pressed and dragged at the screen points the camera shows cells and printers at.</summary>
public sealed class TouchTests
{
    /// <summary>
    /// Laid on a standing printer when the dragged one has the same level, even for a top-level
    /// pair, which switches places when dropped instead of merging.
    /// </summary>
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    /// <summary>
    /// Laid on a standing printer of a different level.
    /// </summary>
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>A floor with printers (column, row, level) and the level started.</summary>
    internal static FloorScene Floor(params (int Column, int Row, int Level)[] rolls)
    {
        var scene = new FloorScene(() =>
        {
            // The save numbers cells row by row, four to a row, so column 2 of row 3 is cell 14.
            foreach (var (column, row, level) in rolls)
                FloorSave.Roll(row * 4 + column, level);
        });
        scene.TapToStart();
        return scene;
    }

    /// <summary>Where no cell is within reach of a drop: the open floor behind the back row.</summary>
    private static readonly Vector3 OffTheGrid = new(0f, 0.5f, FloorLayout.RowZ(0) + 2.5f);

    // Front row levels 0, 0, 1, 2 and a bought back-row cell of level 1.
    private static readonly (int Column, int Row, int Level)[] IndicationFloor = [(0, 3, 0), (1, 3, 0), (2, 3, 1), (3, 3, 2), (0, 2, 1)];

    /// <summary>
    /// The numbers are positions in IndicationFloor, whose levels are 0, 0, 1, 2, 1. Picking up
    /// position 2, of level 1, darkens 0, 1 and 3 and spares position 4, which also has level 1;
    /// position 3 has no equal, so all the others go dark.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 3, 4 })]
    [InlineData(2, new[] { 0, 1, 3 })]
    [InlineData(3, new[] { 0, 1, 2, 4 })]
    public void A_picked_up_printer_darkens_other_levels_but_not_itself_and_its_release_restores_all(int picked, int[] darkened)
    {
        using var scene = Floor(IndicationFloor);
        var rolls = IndicationFloor.Select(c => scene.Roll(c.Column, c.Row)).ToArray();
        // Cells is stored by column, so it is flattened here to check the slots of the whole grid.
        var cells = scene.Grid.Cells.SelectMany(column => column).ToArray();
        var at = PointerGestures.ScreenPointOf(rolls[picked].transform.position);

        scene.Host.Press(at.X, at.Y);

        Assert.Same(rolls[picked], scene.Input.selectedMoneyRoll);
        Assert.Equal(darkened, Enumerable.Range(0, rolls.Length).Where(i => rolls[i].IsBlackedOut));
        // Nothing is printed yet, so the roll back that comes with a pick-up ends at once and
        // leaves the speed at 0.
        Assert.Equal(0, rolls[picked].SpeedMultiplier);

        scene.Host.Release(at.X, at.Y);
        // Slot scales and colours ease back after the release, so they are compared only half a
        // second later.
        scene.Host.RunFor(0.5f, 0.1f);

        Assert.Null(scene.Input.selectedMoneyRoll);
        Assert.All(rolls, roll => Assert.False(roll.IsBlackedOut));
        Assert.All(cells, cell => Assert.Equal(GridCell.SlotRestingScale, cell.modelHolder!.transform.localScale));
        Assert.All(cells, cell => Assert.Equal(Color.white, cell.slotRenderer!.material.color));
        Assert.True(rolls[picked].MoneyPaperSpawner!.isMoving);
    }

    [Fact]
    public void A_picked_up_strip_rolls_back_into_its_printer_its_bills_go_back_to_the_pool_and_it_prints_nothing_while_held()
    {
        using var scene = Floor((1, 3, 0));
        var roll = scene.Roll(1, 3);
        scene.StepTicks(5);
        Assert.Equal(5, roll.paperQueue.Count);
        var pool = Singleton<ObjectPoolerAPI>.Instance!;
        // Counted before the press, so the difference of five afterwards is exactly this strip's
        // bills.
        var freeBefore = pool.Count("MoneyPaper0").Free;
        var at = PointerGestures.ScreenPointOf(roll.transform.position);

        scene.Host.Press(at.X, at.Y);
        // The roll back takes a number of frames that the test does not fix, so it steps until the
        // roll reports the end.
        scene.Host.StepUntil(() => !roll.IsRollingBack, "the strip to roll back");

        Assert.Empty(roll.paperQueue);
        Assert.Equal(freeBefore + 5, pool.Count("MoneyPaper0").Free);
        Assert.Equal(0, roll.SpeedMultiplier);
        // The printer is still held here: two ticks pass and must add no bill.
        scene.StepTicks(2);
        Assert.Empty(roll.paperQueue);
    }

    /// <summary>
    /// Public because a public theory takes it as a parameter.
    /// </summary>
    public enum Hovered { EmptyCell, SameLevel, OtherLevel, TopLevelPair }

    [Theory]
    [InlineData(Hovered.EmptyCell)]
    [InlineData(Hovered.SameLevel)]
    [InlineData(Hovered.OtherLevel)]
    [InlineData(Hovered.TopLevelPair)]
    public void A_dragged_printer_lights_the_cell_beneath_and_leaving_it_takes_the_light_off(Hovered hovered)
    {
        // Levels of the dragged and the standing printer; -1 leaves the target cell empty.
        var (dragged, target) = hovered switch
        {
            Hovered.SameLevel => (2, 2),
            Hovered.OtherLevel => (2, 5),
            Hovered.TopLevelPair => (9, 9),
            _ => (2, -1),
        };
        using var scene = target < 0 ? Floor((0, 3, dragged)) : Floor((0, 3, dragged), (2, 3, target));
        var roll = scene.Roll(0, 3);
        var cell = scene.Cell(2, 3);
        var from = PointerGestures.ScreenPointOf(roll.transform.position);
        var over = PointerGestures.ScreenPointOf(cell.transform.position);

        scene.Host.Press(from.X, from.Y);
        scene.Host.MoveTo(over.X, over.Y);
        scene.Host.RunFor(0.4f, 0.1f);

        Assert.Same(cell, roll.highlightCell);
        // The printer rides above the finger's point, a little up the lanes.
        Assert.True(roll.transform.position.Y > cell.transform.position.Y);
        // Ghost models are indexed by level, so over an empty cell only the one matching the
        // dragged printer may be lit. Over an occupied cell none is, and the standing printer is
        // coloured instead.
        var ghosts = cell.Ghost!.ghostModels;
        if (target < 0)
        {
            Assert.Equal([dragged], Enumerable.Range(0, ghosts.Count).Where(i => ghosts[i].activeSelf));
        }
        else
        {
            Assert.All(ghosts, ghost => Assert.False(ghost.activeSelf));
            Assert.Equal(dragged == target ? Green : Yellow, cell.MoneyRoll!.MoneyRollModel!.mat!.color);
        }

        // Moves to a point where no cell is in reach, without letting go, so what follows
        // describes a printer still being dragged.
        var away = PointerGestures.ScreenPointOf(OffTheGrid);
        scene.Host.MoveTo(away.X, away.Y);
        scene.Host.RunFor(0.4f, 0.1f);

        Assert.Null(roll.highlightCell);
        Assert.All(ghosts, ghost => Assert.False(ghost.activeSelf));
        if (target >= 0)
        {
            var other = cell.MoneyRoll!;
            // Leaving the cell brings back the look the drag had given it, not the resting one:
            // another level is dark again, an equal level has its own colour.
            Assert.Equal(dragged != target, other.IsBlackedOut);
            if (dragged == target)
                Assert.Equal(other.MoneyRollModel!.originalColor, other.MoneyRollModel.mat!.color);
        }
    }

    /// <summary>
    /// The last three drop on a standing printer, and only SameLevel merges; a top-level pair has
    /// no level above it and switches places, as different levels do.
    /// </summary>
    public enum Drop { EmptyCell, OwnCell, LockedCell, Nothing, SameLevel, TopLevelPair, OtherLevel }

    [Theory]
    [InlineData(Drop.EmptyCell, 0, -1)]
    [InlineData(Drop.OwnCell, 0, -1)]
    [InlineData(Drop.LockedCell, 0, -1)]
    [InlineData(Drop.Nothing, 0, -1)]
    [InlineData(Drop.SameLevel, 0, 0)]
    [InlineData(Drop.TopLevelPair, 9, 9)]
    [InlineData(Drop.OtherLevel, 0, 3)]
    public void A_drop_moves_merges_switches_or_sends_the_printer_home(Drop drop, int level, int targetLevel)
    {
        using var scene = targetLevel < 0 ? Floor((0, 3, level)) : Floor((0, 3, level), (2, 3, targetLevel));
        var dragged = scene.Roll(0, 3);
        var target = scene.Cell(2, 3);
        // Kept from before the drop, because the cell may hold another printer afterwards; null
        // when the target starts empty.
        var standing = target.MoneyRoll;
        // Row 1 is not open yet, so its cell stands for a locked one. The remaining drops aim at
        // the target cell, occupied or not.
        var to = drop switch
        {
            Drop.OwnCell => dragged.transform.position,
            Drop.LockedCell => scene.Cell(2, 1).transform.position,
            Drop.Nothing => OffTheGrid,
            _ => target.transform.position,
        };
        // Counts placements, to show that a drop raises the event once when something lands and
        // not at all when the printer goes home.
        var placed = 0;
        scene.Grid.OnCellPlaced += () => placed++;

        scene.Host.DragWorld(dragged.transform.position, to);
        scene.Host.RunFor(0.5f, 0.1f);

        Assert.Null(scene.Input.selectedMoneyRoll);
        switch (drop)
        {
            case Drop.EmptyCell:
                Assert.Same(dragged, target.MoneyRoll);
                Assert.True(scene.Cell(0, 3).IsEmpty);
                Assert.Equal(1, placed);
                break;
            case Drop.OwnCell or Drop.LockedCell or Drop.Nothing:
                Assert.Same(dragged, scene.Cell(0, 3).MoneyRoll);
                Assert.True(target.IsEmpty);
                Assert.Equal(0, placed);
                break;
            case Drop.SameLevel:
                var merged = target.MoneyRoll!;
                Assert.Equal((MoneyRollType)(level + 1), merged.moneyRollType);
                Assert.True(scene.Cell(0, 3).IsEmpty);
                // A merge does not promote either printer: both are destroyed and a new one of the
                // next level takes the cell.
                Assert.True(dragged.IsDestroyed && standing!.IsDestroyed);
                Assert.Equal([merged], scene.Rolls.MoneyRolls);
                Assert.Equal(1, placed);
                // Leaves early, because the checks after the switch read the dragged printer,
                // which no longer exists.
                return;
            // Both top-level pairs and different levels come here: the printers trade cells and
            // keep their levels.
            default:
                Assert.Same(dragged, target.MoneyRoll);
                Assert.Same(standing, scene.Cell(0, 3).MoneyRoll);
                Assert.Same(scene.Cell(0, 3), standing!.GridCell);
                Assert.Equal([(MoneyRollType)level, (MoneyRollType)targetLevel], new[] { dragged.moneyRollType, standing.moneyRollType });
                Assert.Equal(Vector3.Zero, standing.transform.localPosition);
                Assert.Equal(1, placed);
                break;
        }
        // Holds for every outcome but a merge: the printer sits exactly in its cell, is a child of
        // it, and is printing again.
        Assert.Equal(Vector3.Zero, dragged.transform.localPosition);
        Assert.Same(dragged.GridCell!.transform, dragged.transform.parent);
        Assert.True(dragged.MoneyPaperSpawner!.isMoving);
    }

    [Fact]
    public void A_merge_records_each_new_best_bill_once_and_its_event_goes_out_with_the_new_best()
    {
        using var scene = Floor((0, 3, 0), (1, 3, 0), (2, 3, 0), (3, 3, 0));
        Assert.Equal(1, StoredKeys.MaxPaperValue);
        // The level in this event is the bill's value, not the printer's level: Level02 prints 2
        // and Level03 prints 4.
        string[] first = ["Marlin event 'maxPaperValueReached' level 2"];

        Merge(scene, 0, 1);
        Assert.Equal(2, StoredKeys.MaxPaperValue);
        Assert.Equal(first, BestEvents(scene));

        // A second level-2 printer is no new best; a level-3 one is.
        Merge(scene, 2, 3);
        Assert.Equal(first, BestEvents(scene));
        // Columns 1 and 3 each hold a Level02 by now, so this merge makes the first Level03.
        Merge(scene, 1, 3);

        Assert.Equal(MoneyRollType.Level03, scene.Roll(3, 3).moneyRollType);
        Assert.Equal(4, StoredKeys.MaxPaperValue);
        Assert.Equal([.. first, "Marlin event 'maxPaperValueReached' level 4"], BestEvents(scene));
    }

    private static void Merge(FloorScene scene, int fromColumn, int toColumn)
    {
        // Both cells are in the front row. The half second lets the merge finish, so the next one
        // can use the new printer.
        scene.Host.DragWorld(scene.Cell(fromColumn, 3).transform.position, scene.Cell(toColumn, 3).transform.position);
        scene.Host.RunFor(0.5f, 0.1f);
    }

    private static string[] BestEvents(FloorScene scene) =>
        scene.Fixture.LogsOf(Platform.Logging.LogType.Log).Where(l => l.Contains("maxPaperValueReached", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_merge_hands_the_bills_of_the_printer_in_the_cell_over_with_a_wave_from_the_newest_to_the_oldest()
    {
        // Frames of 5 ms put five of them into each 25 ms step of the wave; at the usual 0.1 s the
        // pulses could not be told apart.
        const float step = 0.005f;
        using var scene = new FloorScene(() => { FloorSave.Roll(12, 0); FloorSave.Roll(14, 0); }, step);
        scene.TapToStart();
        var target = scene.Roll(2, 3);
        scene.StepTicks(3);
        var bills = target.paperQueue.ToArray();
        Assert.Equal(3, bills.Length);

        scene.Host.DragWorld(scene.Cell(0, 3).transform.position, scene.Cell(2, 3).transform.position);
        var merged = scene.Roll(2, 3);
        // Taken once the drag has ended, as the zero point for the pulse times.
        var dropped = Platform.Timing.Time.time;
        var started = new float?[bills.Length];
        scene.Host.StepUntil(() =>
        {
            // A front-row bill rests at scale 1, so the first frame above that marks its pulse.
            // The time is noted once per bill, and null means it has not started yet.
            for (var i = 0; i < bills.Length; i++)
                if (started[i] is null && bills[i].transform.localScale.X > 1.0001f)
                    started[i] = Platform.Timing.Time.time - dropped;
            return started.All(s => s is not null);
        }, "every bill to pulse");

        // Oldest first in the queue: 0.075 s, 0.05 s, 0.025 s after the drop, give or take a frame.
        Assert.Equal([0.075f, 0.05f, 0.025f], started.Select(s => MathF.Round(s!.Value / 0.025f) * 0.025f));
        // The new printer takes over the same bill objects in the same order, with owner, parent
        // and last paper all pointing to the new strip.
        Assert.Equal(bills, merged.paperQueue);
        Assert.All(bills, bill => Assert.Same(merged, bill.Roll));
        Assert.All(bills, bill => Assert.Same(merged.MoneyPaperSpawner!.transform, bill.transform.parent));
        Assert.Same(bills[^1].gameObject, merged.MoneyPaperSpawner!.lastPaper);
        scene.Host.RunFor(0.3f, step);
        Assert.All(bills, bill => Assert.Equal(Vector3.One, bill.transform.localScale));
    }

    [Fact]
    public void A_press_on_the_tap_ground_speeds_the_clock_up_even_where_a_printer_stands_over_it_and_space_taps_too()
    {
        using var scene = Floor((0, 3, 0));
        var taps = 0;
        scene.Input.OnTap += () => taps++;
        // The middle of the tap ground, halfway along its depth from the front edge.
        var pad = new Vector3(0f, FloorLayout.TapGroundY, FloorLayout.TapGroundFrontZ + FloorLayout.TapGroundDepth * 0.5f);

        scene.Host.TapWorld(pad);
        Assert.Equal(1, taps);
        Assert.InRange(scene.Clock.decrementMultiplier, 1.5f, 1.6f);

        // The front lip of the printer's slot: the ray meets the printer's cell and, below it, the tap ground.
        var lip = scene.Cell(0, 3).transform.position with { Y = FloorLayout.RowY(3) - 0.05f, Z = FloorLayout.FrontEdgeZ + 0.001f };
        var at = PointerGestures.ScreenPointOf(lip);
        // Makes sure of the setting first: if the ray missed the cell, the press below would prove
        // nothing about a printer standing over the ground.
        Assert.Same(scene.Cell(0, 3), _Main.Scripts.GamePlay.Inputs.PlayerInput.GetGridCell(Platform.Cameras.Camera.main!.ScreenPointToRay(at), false));
        scene.Host.Press(at.X, at.Y);
        Assert.Null(scene.Input.selectedMoneyRoll);
        // Counted before the release, so the tap belongs to the press itself.
        Assert.Equal(2, taps);
        scene.Host.Release(at.X, at.Y);

        scene.Host.KeyDown(Platform.Input.KeyCode.Space);
        scene.Host.StepFrames(1);
        scene.Host.KeyUp(Platform.Input.KeyCode.Space);
        scene.Host.StepFrames(1);
        Assert.Equal(3, taps);
        Assert.False(scene.Roll(0, 3).IsRollingBack);
    }

    [Fact]
    public void A_press_on_the_screen_never_reaches_the_floor_behind_it()
    {
        // Built without the Floor helper, because that would already have started the level and
        // taken the start screen away.
        using var scene = new FloorScene(() => FloorSave.Roll(12, 0));
        var at = PointerGestures.ScreenPointOf(scene.Roll(0, 3).transform.position);

        // "TAP TO START" covers the floor: the first press starts the level and picks nothing up.
        scene.Host.Press(at.X, at.Y);
        Assert.True(KT.Ferro.SceneManagement.LevelManager.IsLevelPlaying);
        Assert.Null(scene.Input.selectedMoneyRoll);
        scene.Host.Release(at.X, at.Y);

        // With the settings open, neither a press nor the space bar reaches the floor.
        scene.Click(Singleton<KT.Ferro.UI.UIManager>.Instance!.SettingsUI!.settingsButton!);
        scene.Host.Press(at.X, at.Y);
        Assert.Null(scene.Input.selectedMoneyRoll);
        scene.Host.KeyDown(Platform.Input.KeyCode.Space);
        scene.Host.StepFrames(1);
        // A tap would have raised the multiplier above 1.5, so a value of 1 shows that the space
        // bar was ignored.
        Assert.Equal(1f, scene.Clock.decrementMultiplier, 2);
    }

    [Fact]
    public void A_click_quicker_than_a_frame_puts_the_printer_straight_back()
    {
        using var scene = Floor((1, 3, 0));
        var roll = scene.Roll(1, 3);
        var at = PointerGestures.ScreenPointOf(roll.transform.position);

        // Both events are sent before StepFrames runs, so the press and the release reach the
        // floor together.
        scene.Host.PointerDown(at.X, at.Y);
        scene.Host.PointerUp(at.X, at.Y);
        scene.Host.StepFrames(3);

        Assert.Null(scene.Input.selectedMoneyRoll);
        Assert.Same(roll, scene.Cell(1, 3).MoneyRoll);
        Assert.Equal(Vector3.Zero, roll.transform.localPosition);
        Assert.True(roll.MoneyPaperSpawner!.isMoving);
    }

    [Fact]
    public void A_second_finger_freezes_the_drag_until_one_is_left()
    {
        using var scene = Floor((0, 3, 0));
        var roll = scene.Roll(0, 3);
        var from = PointerGestures.ScreenPointOf(roll.transform.position);
        var over = PointerGestures.ScreenPointOf(scene.Cell(2, 3).transform.position);
        scene.Host.Press(from.X, from.Y);
        // Read after the press, so that whatever the pick-up itself does to the position is not
        // taken for a drag.
        var lifted = roll.transform.position;

        scene.Host.World.Input.QueueTouchDown(0, from);
        scene.Host.World.Input.QueueTouchDown(1, over);
        scene.Host.MoveTo(over.X, over.Y);
        // With two touches down the pointer has moved over the other cell, but the printer may
        // neither follow nor light it.
        Assert.Equal(lifted, roll.transform.position);
        Assert.Null(roll.highlightCell);

        scene.Host.World.Input.QueueTouchUp(1, over);
        scene.Host.StepFrames(1);
        // Moves on by a single pixel, so there is a fresh movement for the remaining finger to
        // carry; the drag then picks up where the pointer is.
        scene.Host.MoveTo(over.X + 1f, over.Y);
        Assert.Same(scene.Cell(2, 3), roll.highlightCell);
    }
}
