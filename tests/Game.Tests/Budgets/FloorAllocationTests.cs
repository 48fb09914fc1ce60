namespace Game.Tests.Budgets;

/// <summary>The busiest floor runs its steady frames without allocating on the main thread, as the floor benchmark times it.</summary>
public sealed class FloorAllocationTests
{
    private const float Frame = 1f / 60f;
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 300;

    [Fact]
    public void A_warm_frame_of_the_busiest_floor_allocates_nothing()
    {
        using var scene = new FloorScene(FloorSave.Busiest, step: Frame);
        // Taps have sped the clock up five times and the player keeps tapping, so it stays there.
        RemoteConfigManager.IdleDecreaseRate = 0f;
        scene.Clock.decrementMultiplier = 5f;
        var ticks = 0;
        scene.Clock.OnTimerActivated += () => ticks++;

        var run = FrameAllocations.Measure(() => scene.Host.Step(Frame), WarmFrames, MeasuredFrames);

        Assert.True(run.TotalBytes == 0, run.ToString());
        // Every printer was there and the clock ran at its fastest the whole time.
        Assert.Equal(FloorSave.CellCount, scene.Rolls.MoneyRolls.Count);
        var expectedTicks = (WarmFrames + MeasuredFrames) * Frame / scene.Clock.TimerBaseWithMultiplier;
        Assert.InRange(ticks, expectedTicks - 2, expectedTicks + 2);
    }
}
