using Game.Tests.Monetization;
using KTFerro.Monetization;

namespace Game.Tests.Budgets;

/// <summary>What runs all along behind every scene, the journey countdown and the rewarded-video poll, costs no allocation a frame.</summary>
public sealed class JourneyAllocationTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_journey_countdown_and_the_availability_poll_allocate_nothing_while_they_run()
    {
        using var run = new AdsHost(step: Frame);
        run.Journeys.Setup();

        // 50 s: every second counted down, five hundred polls, short of the journey's end.
        var frames = FrameAllocations.Measure(() => run.Host.Step(Frame), 60, 50 * 60);

        Assert.True(frames.TotalBytes == 0, frames.ToString());
        Assert.InRange(run.Journeys.elapsedTime, 50f, 51f);
        Assert.Equal(RWStatus.Available, run.Status.RwStatus);
    }
}
