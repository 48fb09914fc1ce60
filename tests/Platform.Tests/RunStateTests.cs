/*
 * Checks that RunState keeps one object per type for each host's world, reached through Current
 * for the host in charge or through Of for a given world. Creating or stepping a host makes it the
 * current one on its thread.
 */
using Platform.Hosting;

namespace Platform.Tests;

public class RunStateTests
{
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void Hosts_side_by_side_keep_their_own_state_and_a_fresh_host_starts_fresh()
    {
        using (var a = new HostFixture())
        {
            RunState<Counter>.Current.Value = 7;
            using var b = new HostFixture();
            Assert.Equal(0, RunState<Counter>.Current.Value);
            RunState<Counter>.Current.Value = 3;
            // Stepping the older host brings its value 7 back as current, while the newer host
            // keeps its 3.
            a.Host.Step(0.1f);
            Assert.Equal(7, RunState<Counter>.Current.Value);
            Assert.Equal(3, RunState<Counter>.Of(b.Host.World).Value);
        }
        using var fresh = new HostFixture();
        Assert.Equal(0, RunState<Counter>.Current.Value);
    }

    [Fact]
    public async Task Hosts_on_two_threads_at_once_do_not_see_each_other()
    {
        using var start = new Barrier(2);
        int RunOne(int value)
        {
            using var f = new HostFixture();
            // Both hosts exist before either thread counts, and the second meeting keeps both
            // alive until the counting is over.
            start.SignalAndWait();
            for (var i = 0; i < 1000; i++)
                RunState<Counter>.Current.Value += value;
            start.SignalAndWait();
            return RunState<Counter>.Current.Value;
        }
        // Threads of their own: the two must meet at the barrier, whatever else the pool is running.
        var one = Task.Factory.StartNew(() => RunOne(1), TaskCreationOptions.LongRunning);
        var two = Task.Factory.StartNew(() => RunOne(2), TaskCreationOptions.LongRunning);
        var totals = await Task.WhenAll(one, two);
        Assert.Equal(new[] { 1000, 2000 }, totals);
    }
}
