/*
 * Checks the floor grid: where cells stand, how they are bought row by row, how rolls fill them
 * and how this survives a restart. Most tests seed raw storage keys in the callback given to
 * FloorScene, so the scene reads them while it starts, then act through rows, cells or the
 * spawner. Cells are addressed as column and row, but storage keys use one number, row × 4 +
 * column, so Cell(1, 3) is number 13. Row 3 is the front and row 0 the back, and buying moves from
 * front to back.
 */
using System.Numerics;
using Platform.Storage;

namespace Game.Tests.Floor;

public sealed class GridTests
{
    [Fact]
    public void Cells_are_centred_on_the_manager_row_0_farthest_back_and_the_front_row_highest()
    {
        using var scene = new FloorScene();
        var grid = scene.Grid;
        var offset = grid.gridOffset;

        Assert.Equal(4, grid.Cells.Length);
        Assert.All(grid.Cells, column => Assert.Equal(4, column.Length));
        // The grid is centred in x and z only: four cells span 1.5 offsets to either side, while
        // height starts at 0 in row 0 and rises by one offset per row to 3 in front.
        Assert.Equal(new Vector3(-1.5f * offset.X, 0f, 1.5f * offset.Z), scene.Cell(0, 0).transform.position);
        Assert.Equal(new Vector3(1.5f * offset.X, 3f * offset.Y, -1.5f * offset.Z), scene.Cell(3, 3).transform.position);
        Assert.Equal(new Vector2Int(2, 1), scene.Cell(2, 1).CellIndex);
        // The number is 1 × 4 + 2 = 6. The name is also the prefix of the cell's storage keys, so
        // renaming cells would lose saved floors.
        Assert.Equal("GridCell(Clone)_6", scene.Cell(2, 1).name);
        Assert.Same(grid.gridRows[1], scene.Cell(2, 1).Row);
        Assert.Equal(Enumerable.Range(0, 4).Select(c => scene.Cell(c, 1)), grid.gridRows[1].Cells);
    }

    [Fact]
    public void A_first_start_shows_the_empty_front_row_and_the_open_row_behind_it_at_the_first_price()
    {
        using var scene = new FloorScene();
        var rows = scene.Grid.gridRows;

        Assert.All(Enumerable.Range(0, 4), c => Assert.True(scene.Cell(c, 3).IsUnlocked && scene.Cell(c, 3).IsEmpty));
        Assert.All(Enumerable.Range(0, 3).SelectMany(r => Enumerable.Range(0, 4).Select(c => scene.Cell(c, r))), cell => Assert.False(cell.IsUnlocked));
        // A row being unlocked means only that its cells are for sale; the cells themselves were
        // just shown to be locked.
        Assert.True(rows[2].IsUnlocked);
        Assert.True(rows[2].canvas!.activeSelf);
        Assert.Equal("$10 ", rows[2].priceLabel!.text);
        Assert.All(new[] { rows[0], rows[1], rows[3] }, r => Assert.False(r.canvas!.activeSelf));
        Assert.All(rows, r => Assert.True(r.dashedLine!.activeSelf));
        Assert.True(rows[3].spinnerStick!.activeSelf);
        Assert.False(rows[2].spinnerStick!.activeSelf);
        Assert.Empty(scene.Rolls.MoneyRolls);
    }

    /// <summary>
    /// A base price of -100 is dropped in favour of the default of 10. In the second case the base
    /// of 7 is valid and only the multiplier is negative, so the harm would show in later prices,
    /// which is why three cells are bought.
    /// </summary>
    [Theory]
    [InlineData("""{ "slotUnlock_value-array": "-100" }""", "$10 ")]
    [InlineData("""{ "slotUnlock_value-array": "7", "slotUnlock_multiplier": "-1.05" }""", "$7 ")]
    public void A_remote_price_below_zero_never_reaches_the_row_card(string remote, string firstPrice)
    {
        using var scene = new FloorScene(() => File.WriteAllText(Path.Combine(Platform.Hosting.Application.persistentDataPath, "remote-config.json"), remote));
        var row = scene.Grid.gridRows[2];

        Assert.Equal(firstPrice, row.priceLabel!.text);
        // Three purchases leave the row with one cell to sell, so its card still has a price to
        // show.
        for (var cell = 0; cell < 3; cell++)
        {
            row.UnlockCell();
            scene.Host.Step(0.1f);
            Assert.True(row.CurrentCellPrice >= 0f);
            Assert.DoesNotContain("-", row.priceLabel.text);
        }
    }

    [Fact]
    public void Buying_goes_column_by_column_then_opens_the_row_behind_at_the_next_price()
    {
        using var scene = new FloorScene();
        var rows = scene.Grid.gridRows;
        var prices = new List<string>();

        for (var column = 0; column < 4; column++)
        {
            rows[2].UnlockCell();
            // Read after the purchase, so this is the price of the next cell, not of the one just
            // bought.
            prices.Add(rows[2].priceLabel!.text);
            Assert.True(scene.Cell(column, 2).IsUnlocked);
            // The bound is tested before the lookup because column 3 has no neighbour. For the
            // earlier columns the next cell must still be locked, so one purchase opens one cell
            // only.
            Assert.Equal(column < 3, column + 1 < 4 && !scene.Cell(column + 1, 2).IsUnlocked);
            Assert.Equal(column, rows[2].LastUnlocked);
        }

        Assert.Equal(["$20 ", "$30 ", "$40 ", "$50 "], prices);
        Assert.False(rows[2].canvas!.activeSelf);
        Assert.False(rows[2].dashedLine!.activeSelf);
        Assert.True(rows[2].spinnerStick!.activeSelf);
        Assert.True(rows[1].IsUnlocked);
        Assert.True(rows[1].canvas!.activeSelf);
        // The price index is shared by the rows: four purchases moved it to 4, and row 1 continues
        // at $50 instead of starting again at $10.
        Assert.Equal("$50 ", rows[1].priceLabel!.text);
        Assert.Equal(4, StoredSettings.GetInt("UpgradeIndex_SlotUnlock"));
        // Number 8 is 2 × 4 + 0, the first cell bought in row 2.
        Assert.Equal(1, StoredSettings.GetInt("GridCell(Clone)_8_isUnlocked"));
    }

    [Fact]
    public void Buying_the_last_cell_of_row_0_opens_nothing()
    {
        using var scene = new FloorScene(() =>
        {
            StoredSettings.SetInt("GridRow0_isUnlocked", 1);
            // The counter holds the last bought column, so 2 makes column 3 the next and final
            // purchase.
            StoredSettings.SetInt("GridRow0_lastUnlocked", 2);
        });
        scene.Grid.gridRows[0].UnlockCell();

        Assert.True(scene.Cell(3, 0).IsUnlocked);
        Assert.False(scene.Grid.gridRows[1].IsUnlocked);
        Assert.False(scene.Grid.gridRows[0].canvas!.activeSelf);
    }

    /// <summary>
    /// 3 is the last valid column, so the row is full; 99 and -7 could only come from a damaged
    /// save and would index outside the row. The purchase is refused with one warning, and neither
    /// the counter nor the price index moves.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(99)]
    [InlineData(-7)]
    public void Buying_in_a_full_row_or_past_a_hostile_counter_changes_nothing(int lastUnlocked)
    {
        using var scene = new FloorScene(() =>
        {
            StoredSettings.SetInt("GridRow1_isUnlocked", 1);
            StoredSettings.SetInt("GridRow1_lastUnlocked", lastUnlocked);
        });
        var unlocked = 0;
        scene.Grid.OnCellUnlocked += _ => unlocked++;

        scene.Grid.gridRows[1].UnlockCell();

        Assert.Equal(lastUnlocked, StoredSettings.GetInt("GridRow1_lastUnlocked"));
        Assert.Equal(0, StoredSettings.GetInt("UpgradeIndex_SlotUnlock"));
        Assert.Equal(0, unlocked);
        // Cells take their state from their own keys, so a row counter alone unlocks none of them,
        // even at 3.
        Assert.All(Enumerable.Range(0, 4), c => Assert.False(scene.Cell(c, 1).IsUnlocked));
        Assert.Single(scene.Fixture.LogsOf(Platform.Logging.LogType.Warning), w => w.Contains("GridRow1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Farther rows have lower numbers. One cell bought in row 1 stretches the belt to scale 1, and
    /// a later request for the nearer row 3 is ignored.
    /// </summary>
    [Fact]
    public void The_belt_reaches_the_farthest_row_in_use_and_never_shrinks_back()
    {
        using var scene = new FloorScene(() => StoredSettings.SetInt("GridRow1_lastUnlocked", 0));
        var rubber = Singleton<SpinnerRubber>.Instance!;

        Assert.Equal(1, rubber.lastUnlocked);
        Assert.Equal(rubber.scaleList[1], rubber.rubberModel!.transform.localScale.Z);
        rubber.SwitchToScale(3);
        Assert.Equal(1, rubber.lastUnlocked);
        Assert.Equal(rubber.scaleList[1], rubber.rubberModel.transform.localScale.Z);
    }

    [Fact]
    public void Restored_rolls_stand_in_their_cells_with_the_stored_level()
    {
        using var scene = new FloorScene(() =>
        {
            FloorSave.Roll(13, 4);
            FloorSave.Roll(0, 9);
            // Cell 1 is marked as filled but has no stored level, so it must come up without a
            // roll and must not be counted below.
            StoredSettings.SetInt("GridCell(Clone)_1_isEmpty", 0);
        });

        var front = scene.Cell(1, 3).MoneyRoll!;
        Assert.Equal(MoneyRollType.Level05, front.moneyRollType);
        Assert.Same(scene.Cell(1, 3), front.GridCell);
        Assert.Same(scene.Cell(1, 3).transform, front.transform.parent);
        Assert.NotNull(front.MoneyRollModel);
        Assert.Equal(MoneyRollType.Level10, scene.Cell(0, 0).MoneyRoll!.moneyRollType);
        Assert.Null(scene.Cell(1, 0).MoneyRoll);
        Assert.Equal(2, scene.Rolls.MoneyRolls.Count);
    }

    /// <summary>
    /// Valid levels are 0 to 9, so -1 and 10 sit just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(42)]
    public void A_stored_level_outside_the_catalogue_leaves_the_cell_empty_and_is_reported_once(int level)
    {
        using var scene = new FloorScene(() => FloorSave.Roll(13, level));
        // Further ticks would repeat the warning if the bad value were read or reported more than
        // once.
        scene.StepTicks(3);

        Assert.True(scene.Cell(1, 3).IsEmpty);
        Assert.Null(scene.Cell(1, 3).MoneyRoll);
        Assert.Empty(scene.Rolls.MoneyRolls);
        // The cell's key is corrected as well, so the next start finds an empty cell and not the
        // bad level.
        Assert.Equal(1, StoredSettings.GetInt("GridCell(Clone)_13_isEmpty", 0));
        Assert.Single(scene.Fixture.LogsOf(Platform.Logging.LogType.Warning), w => w.Contains("GridCell(Clone)_13", StringComparison.Ordinal) && w.Contains(level.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.Empty(scene.Fixture.LogsOf(Platform.Logging.LogType.Error).Concat(scene.Fixture.LogsOf(Platform.Logging.LogType.Exception)));
    }

    [Fact]
    public void Cells_write_their_keys_the_moment_they_change()
    {
        using var scene = new FloorScene();
        var cell = scene.Cell(2, 3);

        // On a fresh floor only the front row is unlocked, so the three rolls take columns 0, 1
        // and 2, and the third lands in cell 14.
        scene.Grid.MoneyRollSpawner!.AddNewMoneyRoll();
        scene.Grid.MoneyRollSpawner.AddNewMoneyRoll();
        scene.Grid.MoneyRollSpawner.AddNewMoneyRoll();

        // Each fallback differs from the expected value, so a key that was never written fails the
        // check.
        Assert.Equal(0, StoredSettings.GetInt("GridCell(Clone)_14_isEmpty", 1));
        Assert.Equal(0, StoredSettings.GetInt("GridCell(Clone)_14_moneyRollType", -1));
        // A move changes two cells, and both must be stored: the one left becomes empty and the
        // one entered becomes filled.
        cell.MoneyRoll!.SetNewGrid(scene.Cell(3, 3));
        Assert.Equal(1, StoredSettings.GetInt("GridCell(Clone)_14_isEmpty", 0));
        Assert.Equal(0, StoredSettings.GetInt("GridCell(Clone)_15_isEmpty", 1));
    }

    [Fact]
    public void New_rolls_fill_the_first_free_cell_column_by_column_back_to_front()
    {
        using var scene = new FloorScene(() =>
        {
            for (var i = 12; i < 16; i++)
                FloorSave.Roll(i, 0);
            StoredSettings.SetInt("GridCell(Clone)_10_isUnlocked", 1);
            StoredSettings.SetInt("GridCell(Clone)_11_isUnlocked", 1);
        });

        // Despite its name the lookup is predictable: it returns the first cell that is both
        // unlocked and empty. The front row is full here, so cell 10 comes first, then 11, and
        // then null when nothing is free.
        Assert.Same(scene.Cell(2, 2), ArrayUtils.GetRandomEmptyCell());
        scene.Grid.MoneyRollSpawner!.AddNewMoneyRoll();
        Assert.Equal(MoneyRollType.Level01, scene.Cell(2, 2).MoneyRoll!.moneyRollType);
        Assert.Same(scene.Cell(3, 2), ArrayUtils.GetRandomEmptyCell());
        scene.Grid.MoneyRollSpawner.AddNewMoneyRoll();
        Assert.Null(ArrayUtils.GetRandomEmptyCell());
    }

    [Fact]
    public void A_restart_restores_what_the_player_bought_and_placed()
    {
        var folder = Directory.CreateTempSubdirectory("mintfloor-restart-").FullName;
        try
        {
            using (var first = new FloorScene(dataFolder: folder))
            {
                first.Grid.gridRows[2].UnlockCell();
                first.Grid.MoneyRollSpawner!.AddNewMoneyRoll();
                // The new roll is in Cell(0, 2) because the search goes through column 0 from back
                // to front and meets the bought cell before the front row. Moving it makes the
                // saved position differ from the one a new roll would get.
                first.Cell(0, 2).MoneyRoll!.SetNewGrid(first.Cell(1, 3));
            }
            // Declared inside the try block, so the scene is disposed before the finally block
            // deletes its folder.
            using var second = new FloorScene(dataFolder: folder);

            Assert.True(second.Cell(0, 2).IsUnlocked);
            Assert.True(second.Cell(0, 2).IsEmpty);
            Assert.Equal(MoneyRollType.Level01, second.Cell(1, 3).MoneyRoll!.moneyRollType);
            Assert.Equal("$20 ", second.Grid.gridRows[2].priceLabel!.text);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_bought_cell_pops_its_slot_up_and_bursts_confetti()
    {
        using var scene = new FloorScene();
        var slot = scene.Cell(0, 2).modelHolder!.transform;
        // Taken before the purchase, because buying shrinks the slot to 0.01 at once and the
        // animation has to bring it back to exactly this scale within 0.5 s.
        var own = slot.localScale;

        scene.Grid.gridRows[2].UnlockCell();
        Assert.Equal(0.01f, slot.localScale.X, 4);
        scene.Host.RunFor(0.5f, 0.1f);

        Assert.Equal(own, slot.localScale);
        // The particle just played is expected at the end of the pool, so a change in the pool's
        // order would make this look at the wrong one.
        var confetti = Singleton<KT.Ferro.Utilities.ParticlePooler>.Instance!.PoolDictionary["Confetti"].Last();
        Assert.True(confetti.gameObject.activeSelf);
        Assert.Equal(scene.Cell(0, 2).transform.position, confetti.transform.position);
        Assert.Equal(new Vector3(0.4f), confetti.transform.localScale);
    }

    [Fact]
    public void Opening_a_row_reports_its_place_from_the_front_except_where_that_equals_its_number()
    {
        using var scene = new FloorScene();
        // Row 2 of four stands 2 from the front, so opening it (at every start, and again here) reports nothing.
        scene.Grid.gridRows[2].UnlockRow();
        for (var column = 0; column < 4; column++)
            scene.Grid.gridRows[2].UnlockCell();

        var events = File.ReadAllLines(Path.Combine(scene.Fixture.DataFolder, "events.jsonl"))
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("name").GetString(), e.GetProperty("level").GetInt32()));
        // The fourth purchase opens row 1, whose place from the front is 4 - 1 = 3. That differs
        // from its number, so it is the one event expected.
        Assert.Equal([("rowUnlocked_3", 0)], events);
    }
}
