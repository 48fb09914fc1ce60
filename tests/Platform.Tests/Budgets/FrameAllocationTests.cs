using MintFloor.TestSupport.Workloads;
using Platform.Hosting;

namespace Platform.Tests.Budgets;

/// <summary>
/// Steady frames allocate nothing on the main thread, so the collector never pauses a running
/// game. The workloads are the ones the benchmarks time.
/// </summary>
public class FrameAllocationTests
{
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 300;

    [Theory]
    [InlineData(nameof(BusyUiScreen), 30)]
    [InlineData(nameof(TweenCrowd), 1000)]
    [InlineData(nameof(ParticleCrowd), 3000)]
    public void A_warm_frame_allocates_nothing(string workload, int busyAtLeast)
    {
        using var f = new HostFixture(step: 1f / 60f);
        var (frame, busy) = Load(workload, f.Host);

        var run = FrameAllocations.Measure(frame, WarmFrames, MeasuredFrames);

        Assert.True(run.TotalBytes == 0, run.ToString());
        Assert.True(busy() >= busyAtLeast, $"only {busy()} things ran in the last frame, so its count proves little");
    }

    [Fact]
    public void The_count_sees_a_frame_that_allocates()
    {
        var frames = 0;
        void Frame()
        {
            if (++frames % 3 == 0)
                GC.KeepAlive(new byte[100]);
        }

        var run = FrameAllocations.Measure(Frame, 1, 6);

        Assert.Equal(2, run.AllocatingFrames);
        Assert.InRange(run.TotalBytes, 200, 400);
        Assert.Contains("the first was warm frame 2", run.ToString());
    }

    /// <summary>The workload's frame, and how many things (painted pieces, tweens, particles) its last frame ran.</summary>
    private static (Action Frame, Func<int> Busy) Load(string workload, GameHost host)
    {
        switch (workload)
        {
            case nameof(BusyUiScreen):
                var screen = new BusyUiScreen(host);
                return (screen.Frame, () => screen.Painted);
            case nameof(TweenCrowd):
                var tweens = new TweenCrowd(host);
                return (tweens.Frame, () => tweens.Playing);
            case nameof(ParticleCrowd):
                var particles = new ParticleCrowd(host);
                return (particles.Frame, () => particles.InstancesRead);
            default:
                throw new ArgumentOutOfRangeException(nameof(workload), workload, "no such workload");
        }
    }
}
