/*
 * Checks how a printer on the floor behaves: which pool and value its bills have, how the strip is
 * spaced, how it stops, rolls back and darkens, what reveal each bill writes, and what the income
 * label and turning parts do. Each test seeds a save in the FloorScene callback, steps the scene
 * by ticks or by frames, then reads the roll's paperQueue, which holds the oldest bill first and
 * the newest last. The pool and the income display are reached through Singleton, so a scene has
 * to be built before they are read.
 */
using System.Numerics;
using Platform.Objects;
using MintFloor.Scenes.Floor;

namespace Game.Tests.Floor;

public sealed class PrintingTests
{
    /// <summary>
    /// A cell index is row * 4 + column, so 12 and 15 stand in row 3, 8 in row 2 and 0 in row 0;
    /// the lower row numbers expect narrower bills. Value doubles with each level, so level 9
    /// prints 2^9 = 512.
    /// </summary>
    [Theory]
    [InlineData(12, 0, "MoneyPaper0", 1, 1f)]
    [InlineData(15, 9, "MoneyPaper9", 512, 1f)]
    [InlineData(8, 3, "MoneyPaper3", 8, 0.95f)]
    [InlineData(0, 6, "MoneyPaper6", 64, 0.85f)]
    public void Each_tick_prints_a_bill_of_the_level_from_its_pool_narrower_in_back_rows(int cellIndex, int level, string tag, int value, float width)
    {
        using var scene = new FloorScene(() => FloorSave.Roll(cellIndex, level));
        var roll = scene.Rolls.MoneyRolls.Single();

        scene.StepTicks(2);

        Assert.Equal(2, roll.paperQueue.Count);
        var paper = roll.paperQueue.Last();
        Assert.Equal((tag, value, roll), (paper.PoolTag, paper.Value, paper.Roll));
        Assert.Equal(width, paper.transform.localScale.X, 5);
        Assert.Same(roll.MoneyPaperSpawner!.transform, paper.transform.parent);
        // One is taken off the total, so (1, 0) means two bills made and none free: exactly the
        // two ticks' bills came from this pool. The var pattern always matches, so the default
        // branch never decides the result.
        Assert.Equal((1, 0), Singleton<ObjectPoolerAPI>.Instance!.Count(tag) is var (all, free) ? (all - 1, free) : default);
    }

    [Fact]
    public void The_strip_advances_one_bill_spacing_per_period_with_bills_half_a_length_apart()
    {
        using var scene = new FloorScene(() => FloorSave.Roll(13, 0));
        var roll = scene.Roll(1, 3);

        scene.StepTicks(3);

        // Offsets from the roll along Z in queue order: z[0] is the oldest bill and furthest
        // ahead, z[^1] the one just printed.
        var z = roll.paperQueue.Select(p => p.transform.position.Z - roll.transform.position.Z).ToArray();
        var half = scene.Rolls.MoneySize * 0.5f;
        // The strip has already moved on for the rest of the tick's frame.
        Assert.InRange(z[^1], -half, -half + 0.05f);
        // Bills start half a length behind the roll and the strip moves half a length per tick, so
        // neighbours overlap: at a length of 0.6 they stand 0.3 apart.
        Assert.Equal(half, z[0] - z[1], 3);
        Assert.Equal(half, z[1] - z[2], 3);
    }

    [Fact]
    public void A_full_lane_stops_printing_and_the_strip_and_shows_its_alert_until_a_cash_out_frees_it()
    {
        using var scene = new FloorScene(() => FloorSave.Roll(14, 0));
        var roll = scene.Roll(2, 3);
        scene.FillRail(2);
        // The first held tick brings the last bill level with the roll; from then on the strip stands.
        scene.StepTicks(1);
        // Read only after the first held tick, because the strip still moves during that one; the
        // two further ticks must then leave this position alone.
        var stripAt = roll.MoneyPaperSpawner!.transform.position.Z;
        var held = roll.paperQueue.ToArray();
        scene.StepTicks(2);

        Assert.Equal(held, roll.paperQueue);
        Assert.True(roll.ParticleHolder!.activeSelf);
        Assert.Equal(stripAt, roll.MoneyPaperSpawner.transform.position.Z, 4);
        // This is the only printer on the floor, so holding it brings the whole income rate to
        // zero.
        Assert.Equal("0.0/s", Singleton<IncomeDisplay>.Instance!.incomeLabel!.text);

        // Bills that were on their way when the lane stopped refill the rail first; once cash-outs have taken them all, it prints again.
        var rail = scene.Rail(2);
        // The limit of 20 presses keeps a rail that never empties from looping for ever; the check
        // after the loop then fails instead.
        for (var presses = 0; presses < 20 && rail.stackedBales.Count > 0; presses++)
            scene.PressCashOut();
        Assert.Empty(rail.stackedBales);
        scene.StepTicks(1);

        Assert.DoesNotContain(roll.paperQueue.Last(), held);
        Assert.False(roll.ParticleHolder.activeSelf);
    }

    [Fact]
    public void Rolling_back_pulls_the_strip_in_and_returns_its_bills_to_their_pool()
    {
        using var scene = new FloorScene(() => FloorSave.Roll(12, 2));
        var roll = scene.Roll(0, 3);
        scene.StepTicks(4);
        // Copied first, because the roll back empties the queue and the bills have to be looked at
        // afterwards.
        var bills = roll.paperQueue.ToArray();
        var pool = Singleton<ObjectPoolerAPI>.Instance!;

        var rollBack = roll.CloseAllPapers();
        scene.Host.RunToEnd(rollBack);

        Assert.Empty(roll.paperQueue);
        Assert.All(bills, b => Assert.False(b.gameObject.activeSelf));
        // Four ticks printed four bills, and all four must now be free in the level's own pool.
        Assert.Equal(4, pool.Count("MoneyPaper2").Free);
        Assert.Equal((false, 0, false), (roll.IsRollingBack, roll.SpeedMultiplier, roll.MoneyPaperSpawner!.isMoving));

        // A finished roll back leaves the spawner stopped, so it needs a new start before a tick
        // can print. The next bill is the very object that was newest on the old strip, which
        // shows that the pool reuses bills.
        roll.MoneyPaperSpawner.StartSpawningMoney();
        scene.StepTicks(1);
        Assert.Same(bills[^1], roll.paperQueue.Single());
        Assert.Equal(1, roll.SpeedMultiplier);
    }

    [Fact]
    public void Rolling_back_an_empty_strip_ends_at_once_and_a_second_roll_back_does_nothing()
    {
        using var scene = new FloorScene(() => FloorSave.Roll(12, 0));
        var roll = scene.Roll(0, 3);

        // With no bills to pull in, the enumerator ends on its first MoveNext, yet it still has to
        // leave the roll at speed 0 and not rolling back.
        var empty = roll.CloseAllPapers();
        Assert.False(empty.MoveNext());
        Assert.Equal((false, 0), (roll.IsRollingBack, roll.SpeedMultiplier));

        roll.MoneyPaperSpawner!.StartSpawningMoney();
        scene.StepTicks(2);
        // One MoveNext leaves the first roll back suspended halfway, with the strip running
        // backwards at -30. A second one must end at once without clearing IsRollingBack, which
        // still belongs to the first.
        var first = roll.CloseAllPapers();
        Assert.True(first.MoveNext());
        Assert.Equal(-30, roll.SpeedMultiplier);
        Assert.False(roll.CloseAllPapers().MoveNext());
        Assert.True(roll.IsRollingBack);
    }

    [Fact]
    public void A_spawner_started_twice_still_prints_once_a_tick()
    {
        using var scene = new FloorScene(() => FloorSave.Roll(12, 0));
        var roll = scene.Roll(0, 3);
        roll.MoneyPaperSpawner!.StartSpawningMoney();
        roll.MoneyPaperSpawner.StartSpawningMoney();

        scene.StepTicks(3);

        // Two print loops running side by side would have queued six bills here.
        Assert.Equal(3, roll.paperQueue.Count);
    }

    [Fact]
    public void Blacking_out_darkens_the_model_and_every_bill_now_and_later_and_restoring_undoes_it()
    {
        using var scene = new FloorScene(() => FloorSave.Roll(12, 4));
        var roll = scene.Roll(0, 3);
        scene.StepTicks(2);
        var model = roll.MoneyRollModel!;

        roll.BlackOut();
        // This tick prints a bill after the blackout, so the check below covers bills that were
        // already out as well as one made while dark.
        scene.StepTicks(1);

        Assert.True(roll.IsBlackedOut);
        Assert.All(roll.paperQueue, p => Assert.Same(p.grayscaleTexture, p.mat!.GetTexture("_Texture2D")));
        Assert.Same(model.grayscaleTexture, model.mat!.GetTexture("_BaseMap"));
        // The model's colour gets half a second to reach white, while its texture is checked
        // before that wait.
        scene.Host.RunFor(0.5f, 0.1f);
        Assert.Equal(Platform.Rendering.Color.white, model.mat.color);

        roll.Restore();
        scene.Host.RunFor(0.5f, 0.1f);

        Assert.All(roll.paperQueue, p => Assert.Same(p.originalTexture, p.mat!.GetTexture("_Texture2D")));
        Assert.Equal(model.originalColor, model.mat.color);
        // Guards the colour checks: if the model were white to begin with, darkening and restoring
        // could not be told apart.
        Assert.NotEqual(Platform.Rendering.Color.white, model.originalColor);
    }

    /// <summary>What a bill writes is (roll z - bill z + s) * 1.01 / (s + s) - 1.51; its surface shows none of it where it is printed and all a bill length on.</summary>
    [Theory]
    [InlineData(-0.3f, -0.7525f, 0f)]
    [InlineData(0f, -1.005f, 0.33f)]
    [InlineData(0.3f, -1.2575f, 0.66f)]
    [InlineData(0.6f, -1.51f, 1f)]
    [InlineData(2f, -2.6883f, 1f)]
    public void Bills_write_how_far_they_left_the_roll_and_show_more_of_themselves_the_further(float aheadOfRoll, float written, float shown)
    {
        // For a bill 0.3 ahead with s = 0.6: (0 - 0.3 + 0.6) * 1.01 / 1.2 - 1.51 = -1.2575.
        Assert.Equal(written, MoneyPaper.RevealValue(0f, aheadOfRoll, 0.6f), 4);
        // Compared to one decimal, so the thirds in the data are approximate; past one bill length
        // the fraction stays at 1, as the 2.0 case shows.
        Assert.Equal(shown, BillTemplates.Reveal.ShownFraction(written), 1);
    }

    [Fact]
    public void Every_bill_on_a_strip_writes_the_reveal_value_of_where_it_stands_and_a_fresh_one_starts_hidden()
    {
        using var scene = new FloorScene(() => FloorSave.Roll(12, 0));
        var roll = scene.Roll(0, 3);
        scene.StepTicks(3);
        scene.Host.Step(0.1f);

        var s = scene.Rolls.MoneySize;
        var rollZ = roll.transform.position.Z;
        Assert.Equal(3, roll.paperQueue.Count);
        // The formula is spelled out here instead of calling RevealValue, so an error in that
        // method cannot hide itself.
        Assert.All(roll.paperQueue, p =>
            Assert.Equal((rollZ - p.transform.position.Z + s) * 1.01f / (s + s) - 1.51f, p.mat!.GetFloat("_Proportion"), 4));
        Assert.All(roll.paperQueue, p => Assert.Equal(BillTemplates.Reveal, p.mat!.Reveal));

        var fresh = roll.paperQueue.Last();
        // Switching the object off and on imitates a trip through the pool. No frame runs before
        // the check, so the bill must be hidden from the moment it is switched on.
        fresh.gameObject.SetActive(false);
        fresh.gameObject.SetActive(true);
        Assert.Equal(0f, fresh.mat!.ShownFraction);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the bill moved", true)]
    // The window's drawing builds the moved bill's matrix before the bill's next frame.
    [InlineData("the bill moved and was drawn", true)]
    [InlineData("the bill's holder moved", true)]
    [InlineData("the roll moved", true)]
    [InlineData("the bill went to another roll", true)]
    [InlineData("the bill length changed", true)]
    // Switched on again, it starts hidden and must not be left so.
    [InlineData("the bill came back from the pool", false)]
    public void A_parked_bill_keeps_its_reveal_until_anything_it_is_worked_out_from_changes(string change, bool moves)
    {
        using var scene = new FloorScene(() => { FloorSave.Roll(12, 0); FloorSave.Roll(13, 0); });
        var roll = scene.Roll(0, 3);
        var other = scene.Roll(1, 3);
        // Both printers stand in row 3, so the second is shifted by 0.4 along Z; otherwise handing
        // the bill over would not change its reveal.
        other.transform.position += new Vector3(0f, 0f, 0.4f);
        scene.StepTicks(2);
        var bill = roll.paperQueue.Peek();
        // Parked under a holder of its own, the way a rail keeps a cut bill: a few frames let the
        // bill settle into keeping its reveal.
        var holder = new GameObject("holder").transform;
        holder.position = new Vector3(0f, 0f, 4f);
        bill.transform.SetParent(holder, true);
        scene.Host.RunFor(0.5f, 0.1f);
        // The settled reveal, against which the last line decides whether the change should have
        // made a difference.
        var parked = bill.mat!.GetFloat("_Proportion");
        // The row "nothing" matches no case, so the bill is left as it is.
        switch (change)
        {
            case "the bill moved": bill.transform.localPosition += new Vector3(0f, 0f, 0.25f); break;
            case "the bill moved and was drawn":
                bill.transform.localPosition += new Vector3(0f, 0f, 0.25f);
                // The matrix is read only for its side effect: building it must not make the bill
                // believe it has already dealt with the move.
                _ = bill.transform.localToWorldMatrix;
                break;
            case "the bill's holder moved": holder.position += new Vector3(0f, 0f, -0.5f); break;
            case "the roll moved": roll.transform.position += new Vector3(0f, 0f, 0.3f); break;
            case "the bill went to another roll": bill.Roll = other; break;
            case "the bill length changed": scene.Rolls.moneySize *= 2f; break;
            // The position stays the same, so the expected value does too, but the bill has to
            // write it again because switching it on hid it.
            case "the bill came back from the pool": bill.gameObject.SetActive(false); bill.gameObject.SetActive(true); break;
        }
        scene.Host.Step(0.1f);

        var s = scene.Rolls.MoneySize;
        // Worked out from where everything stands now, including a changed roll or length, so one
        // check serves all the cases.
        var expected = MoneyPaper.RevealValue(bill.Roll!.transform.position.Z, bill.transform.position.Z, s);
        Assert.Equal(expected, bill.mat.GetFloat("_Proportion"));
        // Proves that each case does what its row claims; without it, a change that left the value
        // alone would pass unnoticed.
        Assert.Equal(moves, expected != parked);
    }

    [Fact]
    public void Two_level_one_rolls_at_the_base_period_show_1_7_per_second_and_the_rate_follows_taps()
    {
        using var scene = new FloorScene(() => { FloorSave.Roll(12, 0); FloorSave.Roll(13, 0); });
        var label = Singleton<IncomeDisplay>.Instance!.incomeLabel!;
        scene.Host.RunFor(1f, 0.1f);
        // Two bills of value 1 per period of about 1.2 s make 2 / 1.2 = 1.67, shown as 1.7.
        Assert.Equal("1.7/s", label.text);

        // Without idle decrease the sped-up clock holds its pace through the next second, so the
        // label settles at roughly 1.6 times the earlier rate.
        RemoteConfigManager.IdleDecreaseRate = 0f;
        scene.Clock.SpeedUp();
        scene.Host.RunFor(1f, 0.1f);
        Assert.Equal("2.7/s", label.text);
    }

    [Fact]
    public void Rotating_parts_stand_until_the_first_tick_then_turn_and_stop_on_a_full_lane()
    {
        using var scene = new FloorScene(() => FloorSave.Roll(12, 0));
        var part = scene.Roll(0, 3).GetComponentInChildren<Rotation>()!;
        var still = part.transform.localRotation;
        // Half a second is shorter than the base period, so no tick falls in it and the part must
        // not have turned.
        scene.Host.RunFor(0.5f, 0.1f);
        Assert.Equal(still, part.transform.localRotation);

        scene.StepTicks(1);
        scene.Host.Step(0.1f);
        var turning = part.transform.localRotation;
        Assert.NotEqual(still, turning);

        scene.FillRail(0);
        // The printer learns of the full rail on a tick, so the resting rotation is read only
        // after one has passed.
        scene.StepTicks(1);
        var held = part.transform.localRotation;
        scene.Host.RunFor(0.5f, 0.1f);
        Assert.Equal(held, part.transform.localRotation);
    }

    [Fact]
    public void Cut_bills_go_back_to_their_pool_so_a_long_run_keeps_the_object_count_flat()
    {
        using var scene = new FloorScene(FloorSave.Busiest);
        var pool = Singleton<ObjectPoolerAPI>.Instance!;
        // A minute of running lets the pool grow to what the floor needs; the two minutes after it
        // may not add a single bill.
        scene.Host.RunFor(60f, 0.1f);
        var made = pool.Count("MoneyPaper9").All;

        scene.Host.RunFor(120f, 0.1f);

        Assert.Equal(made, pool.Count("MoneyPaper9").All);
        // The lower bound shows that every printer is still at work, the upper one that no strip
        // grows without end.
        Assert.All(scene.Rolls.MoneyRolls, r => Assert.InRange(r.paperQueue.Count, 1, 40));
    }
}
