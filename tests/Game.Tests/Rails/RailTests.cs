/*
 * Follows bills from the packager onto the rail and on to the lid that multiplies them. Bills
 * gather in the packager until they make a bale, the bale becomes one layer per bill on the rail,
 * and a full rail closes its lid, which multiplies the layers and draws the next multiplier. Most
 * tests run a single printer on lane 0 and shrink stackLimit so that the rail fills soon. Cashing
 * out empties the rail and opens the lid, and a bale still waiting in the packager then moves up.
 */
using Platform.Storage;

namespace Game.Tests.Rails;

public sealed class RailTests
{
    /// <summary>One printer of <paramref name="level"/> in the back row's first cell, its row open, and optionally a stored multiplier on lane 0's lid.</summary>
    private static Action BackPrinter(int level, int? multiplier = null) => () =>
    {
        // Runs only when FloorScene invokes the returned action, so the arguments are captured
        // here and written to the save later.
        FloorSave.Row(0, 3);
        FloorSave.Roll(0, level);
        if (multiplier is int m)
            StoredSettings.SetInt("MoneyStackCap0_multiplier", m);
    };

    /// <summary>
    /// Counts layers, not bales: a bale of five bills adds five to stackedBales.
    /// </summary>
    private static void StepUntilLayers(FloorScene scene, MoneyStack rail, int layers) =>
        scene.Host.StepUntil(() => rail.stackedBales.Count >= layers, $"{layers} layers on the rail", 10000);

    [Fact]
    public void Five_bills_pack_into_five_layers_and_a_rail_of_two_bales_is_full_at_ten_with_its_bar_half_way_at_five()
    {
        using var scene = new FloorScene(BackPrinter(3));
        var rail = scene.Rail(0);
        // stackLimit counts bales while StackLimit counts layers, so 2 here becomes 2 × 5 = 10
        // below.
        rail.stackLimit = 2;
        var packager = rail.moneyBalePackager!;
        var label = packager.capacityLabel!;
        // Stops one bill short of a bale, since the fifth bill sets the label back to 0/5.
        scene.Host.StepUntil(() => packager.CapacityCount == 4, "four bills at the packager", 10000);
        Assert.Equal("4/5", label.text);

        StepUntilLayers(scene, rail, 5);
        scene.Host.RunFor(0.2f, 0.1f);
        Assert.Equal("0/5", label.text);
        Assert.Equal(10, rail.StackLimit);
        // Five layers of ten fill half the bar.
        Assert.Equal(0.5f, rail.fillBar!.fillImage!.fillAmount, 3);
        Assert.False(rail.IsStackFull);
        Assert.False(rail.fullAlert!.activeSelf);
        // Layers stand one bill's height apart, the newest at the rail's base.
        var heights = rail.stackedBales.Select(b => b.transform.position.Y - rail.transform.position.Y).ToArray();
        // stackedBales lists the oldest layer first, so the first entry has been lifted four steps
        // of 0.02 to 0.08. Rounding removes float noise.
        Assert.Equal([0.08f, 0.06f, 0.04f, 0.02f, 0f], heights.Select(h => MathF.Round(h, 3)));

        StepUntilLayers(scene, rail, 10);
        scene.Host.Step(0.1f);
        Assert.True(rail.IsStackFull);
        Assert.True(rail.fullAlert.activeSelf);
        Assert.Equal(1f, rail.fillBar.fillImage.fillAmount, 3);
        Assert.Equal("0/5", label.text);
    }

    [Fact]
    public void The_packager_reads_FULL_only_once_a_full_rail_also_has_a_bale_of_bills_waiting()
    {
        using var scene = new FloorScene(BackPrinter(0));
        var rail = scene.Rail(0);
        rail.stackLimit = 1;
        var label = rail.moneyBalePackager!.capacityLabel!;
        StepUntilLayers(scene, rail, 5);
        scene.Host.StepUntil(() => rail.moneyBalePackager.CapacityCount == 4, "four bills waiting", 10000);
        // IsStackFull looks at the rail alone, whereas IsFull also needs a whole bale waiting.
        // With four bills waiting the two still differ.
        Assert.True(rail.IsStackFull);
        Assert.False(rail.IsFull);
        Assert.Equal("4/5", label.text);

        scene.Host.StepUntil(() => rail.moneyBalePackager.CapacityCount == 5, "the fifth bill", 10000);
        Assert.True(rail.IsFull);
        Assert.Equal("FULL", label.text);
        // The waiting bale stays in the packager; the rail takes no layer past its limit.
        Assert.Equal(5, rail.stackedBales.Count);
    }

    [Fact]
    public void Bills_of_4_2_4_8_become_layers_8_4_4_2_with_the_two_fours_slanted_alike()
    {
        using var scene = new FloorScene(BackPrinter(0));
        // Makes the fourth bill added below complete the bale.
        RemoteConfigManager.PaperCountInBale = 4;
        // The save has its one printer on lane 0, so this rail receives just the bills added by
        // hand.
        var rail = scene.Rail(2);
        var pool = Singleton<ObjectPoolerAPI>.Instance!;
        foreach (var level in new[] { 2, 1, 2, 3 })
        {
            // A level picks the pool and the value together: levels 2, 1, 2, 3 give 1 << level =
            // 4, 2, 4, 8.
            var bill = pool.Spawn(MoneyPaperSpawner.PoolTagOf((MoneyRollType)level), rail.gate!.position)!.GetComponent<MoneyPaper>()!;
            (bill.Value, bill.PoolTag) = (1 << level, MoneyPaperSpawner.PoolTagOf((MoneyRollType)level));
            rail.moneyBalePackager!.AddToPackager(bill);
        }

        var layers = rail.stackedBales.ToArray();
        // The bale is ordered by value from high to low, whatever the order of arrival.
        Assert.Equal([8f, 4f, 4f, 2f], layers.Select(l => l.Value));
        Assert.Equal(["MoneyBale3(Clone)", "MoneyBale2(Clone)", "MoneyBale2(Clone)", "MoneyBale1(Clone)"], layers.Select(l => l.name));
        var yaws = layers.Select(l => l.transform.localRotation).ToArray();
        // Layers of equal value share one slant, and the slant changes where the value does.
        Assert.Equal(yaws[1], yaws[2]);
        Assert.NotEqual(yaws[0], yaws[1]);
        Assert.NotEqual(yaws[2], yaws[3]);
        Assert.Empty(rail.moneyBalePackager!.paperList);
        // For a turn about Y the quaternion's Y is the sine of half the angle, so a slant of up to
        // 10 degrees either way gives at most sin 5° ≈ 0.087.
        Assert.All(yaws, q => Assert.InRange(MathF.Abs(q.Y), 0f, MathF.Sin(10f * MathF.PI / 360f) + 1e-4f));
    }

    [Fact]
    public void A_full_rail_closes_its_lid_and_multiplies_every_layer_and_the_open_lid_then_shows_the_next_multiplier()
    {
        // A level 3 printer makes bills worth 8, and the stored 3 is used for the first closing in
        // place of a draw.
        using var scene = new FloorScene(BackPrinter(3, multiplier: 3));
        var rail = scene.Rail(0);
        rail.stackLimit = 1;
        var cap = rail.moneyStackCap!;
        Assert.Equal("x3", cap.multiplierLabel!.text);
        Assert.True(cap.canvas!.gameObject.activeSelf);

        StepUntilLayers(scene, rail, 5);
        // Gives the lid time to close and the old layers time to be swapped for the multiplied
        // ones.
        scene.Host.RunFor(0.5f, 0.1f);

        // 8 × 3 = 24, drawn as the level two above 8's (log2 8 = 3, plus 3 - 1).
        Assert.All(rail.stackedBales, b => Assert.Equal((24f, "MoneyBale5(Clone)"), (b.Value, b.name)));
        Assert.Equal(24f * 5, rail.CalculateIncome());
        Assert.False(cap.canvas.gameObject.activeSelf);
        Assert.Equal(-0.5f, cap.capHolder!.localPosition.Z, 3);
        // The printer-purchase level is 0, so the next draw is 2 whatever the odds give.
        Assert.Equal(2, cap.Multiplier);
        Assert.Equal("x2", cap.multiplierLabel.text);
        // The new draw is stored as soon as the lid has used the old one, before any cash-out.
        Assert.Equal(2, StoredSettings.GetInt("MoneyStackCap0_multiplier"));
        // The replaced layers have shrunk away into their pool.
        Assert.Equal(5, Singleton<ObjectPoolerAPI>.Instance!.Count("MoneyBale3").Free);

        scene.PressCashOut();
        scene.Host.RunFor(0.3f, 0.1f);
        Assert.True(cap.canvas.gameObject.activeSelf);
        Assert.Equal("x2", cap.multiplierLabel.text);
        Assert.Equal(0f, cap.capHolder.localPosition.Z, 3);
        Assert.False(rail.fullAlert!.activeSelf);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(-4, true)]
    [InlineData(3, false)]
    [InlineData(7, false)]
    public void A_lid_shows_its_stored_multiplier_and_draws_one_only_when_none_can_be_used(int? stored, bool draws)
    {
        using var scene = new FloorScene(BackPrinter(0, stored));
        var cap = scene.Rail(0).moneyStackCap!;

        // With nothing stored, or a value of zero or below, the lid draws, and at level 0 a draw
        // gives 2.
        Assert.Equal(draws ? 2 : stored, cap.Multiplier);
        Assert.Equal($"x{cap.Multiplier}", cap.multiplierLabel!.text);
        // Lane 0 is skipped because its key may be seeded. The other lids start with nothing
        // stored, so each draws 2 and saves it under its own object name.
        Assert.All(scene.Rails.Stacks.Skip(1), r => Assert.Equal(2, StoredSettings.GetInt(r.moneyStackCap!.name + "_multiplier")));
    }

    [Fact]
    public void The_first_bill_after_a_cash_out_at_a_packager_holding_a_full_bale_is_kept_for_the_next_bale()
    {
        using var scene = new FloorScene(BackPrinter(2));
        var rail = scene.Rail(0);
        rail.stackLimit = 1;
        var packager = rail.moneyBalePackager!;
        scene.Host.StepUntil(() => rail.IsFull, "a full rail and a full packager", 10000);
        // Bills already cut when the lane stopped still arrive; they wait behind the full bale.
        scene.Host.RunFor(1f, 0.1f);
        // paperList holds the full bale alone; later arrivals are counted apart in HeldOverCount.
        // Both are noted before the cash-out changes them.
        var waiting = packager.paperList.ToArray();
        var heldOver = packager.HeldOverCount;

        scene.PressCashOut();
        scene.Host.Step(0.1f);

        // The emptied rail takes the full bale at once, full again and multiplied; the bills held over start the next bale.
        Assert.Equal(5, rail.stackedBales.Count);
        Assert.True(rail.fullAlert!.activeSelf);
        // Level 2 bills are worth 4, five make 20, and the lid's 2 doubles that to 40.
        Assert.Equal(4f * 5 * 2, rail.CalculateIncome());
        Assert.Equal(heldOver, packager.paperList.Count);
        Assert.Equal(0, packager.HeldOverCount);
        // The old bale has left for the rail, so the list now holds just the bills that were held
        // over.
        Assert.DoesNotContain(packager.paperList, waiting.Contains);

        // The next bill to arrive, which a packager holding a full bale would otherwise leave lying at the gate, joins that bale.
        scene.Host.StepUntil(() => packager.paperList.Count > heldOver, "the next bill at the packager", 10000);
        Assert.Equal($"{heldOver + 1}/5", packager.capacityLabel!.text);
    }
}
