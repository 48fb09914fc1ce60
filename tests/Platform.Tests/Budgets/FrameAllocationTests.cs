/*
 * Holds warm frames to zero allocated bytes: a theory builds a workload by name on a fresh host,
 * has FrameAllocations run its frames and asserts the byte total. A second test feeds the same
 * counter a frame that does allocate, so the zeros of the first test carry weight. Load maps the
 * theory's names to workload types, so a new workload needs both a data row and an arm there.
 */
using MintFloor.TestSupport.Workloads;
using Platform.Hosting;

namespace Platform.Tests.Budgets;

/// <summary>
/// Steady frames allocate nothing on the main thread, so the collector never pauses a running
/// game: behaviours and routines, stored-settings reads, touch casts, the UI, tweens and
/// particles. The workloads are the ones the benchmarks time.
/// </summary>
public class FrameAllocationTests
{
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 300;

    [Theory]
    [InlineData(nameof(BusyUiScreen), 30)]
    [InlineData(nameof(TweenCrowd), 1000)]
    [InlineData(nameof(ParticleCrowd), 3000)]
    [InlineData(nameof(BehaviourCrowd), 2000)]
    [InlineData(nameof(TouchQueries), 20)]
    [InlineData(nameof(SettingsReaders), 1500)]
    public void A_warm_frame_allocates_nothing(string name, int busyAtLeast)
    {
        using var f = new HostFixture(step: 1f / 60f);
        var workload = Load(name, f.Host);

        var run = FrameAllocations.Measure(workload.Frame, WarmFrames, MeasuredFrames);

        Assert.True(run.TotalBytes == 0, run.ToString());
        // An idle workload would pass the byte check too, so each row sets a floor for the work
        // done.
        Assert.True(workload.Activity >= busyAtLeast, $"the last frame did only {workload.Activity} things, so its count proves little");
    }

    [Fact]
    public void The_count_sees_a_frame_that_allocates()
    {
        var frames = 0;
        void Frame()
        {
            // Call 1 is the warm one and calls 2 to 7 are measured, so calls 3 and 6 allocate;
            // call 3 is the second measured frame.
            if (++frames % 3 == 0)
                GC.KeepAlive(new byte[100]);
        }

        var run = FrameAllocations.Measure(Frame, 1, 6);

        Assert.Equal(2, run.AllocatingFrames);
        // Two arrays carry 200 bytes of data; the upper bound leaves room for their headers.
        Assert.InRange(run.TotalBytes, 200, 400);
        Assert.Contains("the first was warm frame 2", run.ToString());
    }

    private static Workload Load(string name, GameHost host) => name switch
    {
        nameof(BusyUiScreen) => new BusyUiScreen(host),
        nameof(TweenCrowd) => new TweenCrowd(host),
        nameof(ParticleCrowd) => new ParticleCrowd(host),
        nameof(BehaviourCrowd) => new BehaviourCrowd(host),
        nameof(TouchQueries) => new TouchQueries(host),
        nameof(SettingsReaders) => new SettingsReaders(host),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such workload"),
    };
}
