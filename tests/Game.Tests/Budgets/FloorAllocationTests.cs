namespace Game.Tests.Budgets;

/// <summary>The busiest floor runs its steady frames without allocating on the main thread, as the floor benchmarks time it.</summary>
public sealed class FloorAllocationTests
{
    private const float Frame = 1f / 60f;
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 300;

    [Fact]
    public void A_warm_frame_of_the_busiest_floor_with_its_rails_filling_and_a_cash_out_every_ten_seconds_allocates_nothing()
    {
        using var scene = new FloorScene(FloorSave.Busiest, step: Frame);
        scene.TapToStart();
        RemoteConfigManager.IdleDecreaseRate = 0f;
        scene.Clock.decrementMultiplier = 5f;
        var (min, max) = Ui.GameScreen.ScreenRect(Platform.Objects.EngineObject.FindObjectOfType<CashOutButton>()!);
        var player = new PeriodicTap(scene.Host, (min + max) * 0.5f, 10f);
        var credits = 0;
        KT.Ferro.Economy.GameEconomy.OnPlayerMoneyUpdate += () => credits++;

        var store = scene.Host.World.Settings;
        var writesBefore = store.Writes;

        // Six cash-outs and refills first, so the pools of bills and bale layers have reached their working
        // size. The frames that write the settings file (the revenue at a press, the money at its credit)
        // are counted like any other.
        var run = FrameAllocations.Measure(player.Frame, 60 * 60, 20 * 60);

        Assert.True(run.TotalBytes == 0, run.ToString());
        Assert.Equal(7, player.Taps);
        store.CompletePendingWrite();
        Assert.False(store.IsDirty);
        Assert.True(store.Writes - writesBefore >= player.Taps, $"{store.Writes - writesBefore} settings writes for {player.Taps} cash-outs");
        Assert.True(KT.Ferro.Economy.GameEconomy.PlayerMoney > 0f);
        Assert.True(credits >= 7, $"{credits} credits for {player.Taps} cash-outs");
    }

    [Fact]
    public void A_warm_frame_of_the_busiest_floor_with_a_drag_under_way_allocates_nothing()
    {
        using var scene = new FloorScene(FloorSave.Busiest, step: Frame);
        scene.TapToStart();
        // Taps have sped the clock up five times and the player keeps tapping, so it stays there.
        RemoteConfigManager.IdleDecreaseRate = 0f;
        scene.Clock.decrementMultiplier = 5f;
        var ticks = 0;
        scene.Clock.OnTimerActivated += () => ticks++;
        // A front printer held over a back one of its level, which it lights for a merge.
        var target = scene.Cell(2, 1);
        var drag = new DragUnderWay(scene.Host, scene.Cell(0, 3).transform.position, target.transform.position);
        var held = scene.Input.selectedMoneyRoll;

        var run = FrameAllocations.Measure(drag.Frame, WarmFrames, MeasuredFrames);

        Assert.True(run.TotalBytes == 0, run.ToString());
        // Every printer was there, one of them in the hand over its target, and the clock ran at its fastest the whole time.
        Assert.Equal(FloorSave.CellCount, scene.Rolls.MoneyRolls.Count);
        Assert.NotNull(held);
        Assert.Same(held, scene.Input.selectedMoneyRoll);
        Assert.Same(target, held.highlightCell);
        var expectedTicks = (WarmFrames + MeasuredFrames) * Frame / scene.Clock.TimerBaseWithMultiplier;
        Assert.InRange(ticks, expectedTicks - 2, expectedTicks + 2);
    }
}
