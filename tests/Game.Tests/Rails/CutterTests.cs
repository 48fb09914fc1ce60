/*
 * Checks when the cutter takes bills from the printers, in what order they land on the rail, how
 * the blade moves and how a cut bill reaches the packager. The tests start from one save with two
 * printers sharing lane 1. StepTicks makes the printers put out bills, the tests then move bills
 * across the cutting line by hand and call TryCut directly, so printing and cutting are judged
 * apart. The slide to the gate is the exception: there the host runs until a cut happens by
 * itself.
 */
namespace Game.Tests.Rails;

public sealed class CutterTests
{
    /// <summary>Printers in column 1 of the two back rows (cells 1 and 5), the rows open.</summary>
    private static void TwoInOneLane()
    {
        FloorSave.Row(0, 3);
        FloorSave.Row(1, 3);
        FloorSave.Roll(1, 2);
        FloorSave.Roll(5, 4);
    }

    /// <summary>
    /// Searches the running scene, so a FloorScene must exist before this is called.
    /// </summary>
    private static Cutter CutterOf() => Platform.Objects.EngineObject.FindObjectOfType<Cutter>()!;

    /// <summary>
    /// Moves the front bill along Z alone and keeps its X and Y. The roll must already hold a bill,
    /// which is why callers step a tick first.
    /// </summary>
    private static void PlaceFront(MoneyRoll roll, float z)
    {
        var bill = roll.paperQueue.Peek().transform;
        bill.position = bill.position with { Z = z };
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.01f, false)]
    [InlineData(0.001f, true)]
    public void A_bill_is_cut_only_strictly_past_the_cutting_line(float past, bool cut)
    {
        using var scene = new FloorScene(TwoInOneLane);
        var roll = scene.Roll(1, 0);
        scene.StepTicks(1);
        var front = roll.paperQueue.Peek();
        var cutter = CutterOf();

        PlaceFront(roll, cutter.transform.position.Z + past);
        // Called directly, with no host step after placing the bill, so nothing can shift it off
        // the tested distance.
        cutter.TryCut();

        Assert.Equal(cut, front.IsCut);
        Assert.Equal(cut, scene.Rail(1).PapersOnQueue.Contains(front));
        Assert.Equal(!cut, roll.paperQueue.Contains(front));
    }

    [Fact]
    public void Each_printer_gives_up_one_bill_a_tick_and_two_in_one_lane_reach_its_rail_in_list_order()
    {
        using var scene = new FloorScene(TwoInOneLane);
        // Two ticks leave two bills on each printer. With all of them past the line, the single
        // bill left afterwards shows that one call takes one bill per printer.
        scene.StepTicks(2);
        var cutter = CutterOf();
        var line = cutter.transform.position.Z;
        foreach (var roll in scene.Rolls.MoneyRolls)
            foreach (var bill in roll.paperQueue)
                bill.transform.position = bill.transform.position with { Z = line + 0.5f };
        // Taken before the cut, because TryCut removes these bills from the front of their queues.
        var fronts = scene.Rolls.MoneyRolls.Select(r => r.paperQueue.Peek()).ToArray();

        cutter.TryCut();

        Assert.Equal(fronts, scene.Rail(1).PapersOnQueue);
        Assert.All(scene.Rolls.MoneyRolls, r => Assert.Single(r.paperQueue));
        Assert.All(fronts, b => Assert.Same(scene.Rail(1).gate, b.transform.parent));
    }

    [Fact]
    public void A_cut_drops_the_blade_and_lifts_it_back_and_a_tick_that_cuts_nothing_leaves_it()
    {
        using var scene = new FloorScene(TwoInOneLane);
        var cutter = CutterOf();
        var blade = cutter.topCutter!;
        Assert.Equal(cutter.startPos, blade.localPosition.Y);
        // Leaves room for the range checked below, which runs from 0.01 to startPos - 0.01.
        Assert.True(cutter.startPos > 0.1f);

        scene.StepTicks(1);
        Assert.Equal(cutter.startPos, blade.localPosition.Y);
        Assert.Empty(scene.Rail(1).PapersOnQueue);

        PlaceFront(scene.Roll(1, 0), cutter.transform.position.Z + 0.1f);
        cutter.TryCut();
        scene.Host.Step(0.05f);
        // The blade is down after 0.05 s, part way up at 0.05 + 0.08 = 0.13 s and home at 0.23 s.
        Assert.Equal(0f, blade.localPosition.Y, 3);
        scene.Host.Step(0.08f);
        Assert.InRange(blade.localPosition.Y, 0.01f, cutter.startPos - 0.01f);
        scene.Host.Step(0.1f);
        Assert.Equal(cutter.startPos, blade.localPosition.Y, 4);
    }

    [Fact]
    public void Cut_bills_slide_to_their_gate_in_six_tenths_of_a_second_and_the_packager_takes_them()
    {
        using var scene = new FloorScene(TwoInOneLane);
        var rail = scene.Rail(1);
        scene.Host.StepUntil(() => rail.PapersOnQueue.Count > 0, "a first cut", 2000);
        var bill = rail.PapersOnQueue.Peek();

        // The frame of the cut has moved it already; 0.4 s more and it is still on its way.
        scene.Host.RunFor(0.4f, 0.1f);
        Assert.NotEqual(rail.gate!.position, bill.transform.position);
        Assert.Contains(bill, rail.PapersOnQueue);
        // Completes the slide: 0.1 s in the frame of the cut, 0.4 s above and 0.1 s here make 0.6
        // s.
        scene.Host.Step(0.1f);

        Assert.Equal(rail.gate.position, bill.transform.position);
        Assert.Contains(bill, rail.moneyBalePackager!.paperList);
        Assert.DoesNotContain(bill, rail.PapersOnQueue);
    }
}
