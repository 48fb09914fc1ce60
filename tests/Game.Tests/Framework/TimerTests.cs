/*
 * Runs timers, waits and delayed calls under a host whose clock moves when a test steps it, so
 * elapsed times can be compared exactly. Timer tests create their timers through the static Timer
 * calls, advance the host, then compare the entries the callbacks left in _calls and, where it
 * matters, the timers still held by TimerManager. The wait tests do the same with routines started
 * on a RoutineHost. xUnit builds a new instance of the class for each test case, so the fixture
 * and the log start fresh. Time.timeScale is static, so the tests that stop it put it back in a
 * finally block.
 */
using System.Collections;
using KT.Ferro.Utilities;
using Platform.Routines;
using Platform.Timing;
using Timer = KT.Ferro.Utilities.Timer;

namespace Game.Tests.Framework;

public sealed class TimerTests : IDisposable
{
    private readonly GameHostFixture _fixture = new(step: 0.25f);
    private readonly List<string> _calls = [];

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Invariant culture keeps a dot as the decimal mark on any machine, and two decimals hide
    /// float noise from the added frame times.
    /// </summary>
    private string Now => Time.time.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// With a period of 1 and two iterations the calls land at 1 and 2, and the end comes a full
    /// period later at 3. Calling immediately shifts the whole run one period earlier: 0, 1, end 2.
    /// Zero iterations still wait one period before the end.
    /// </summary>
    [Theory]
    [InlineData(2, false, new[] { "call 1", "call 2", "end 3" })]
    [InlineData(2, true, new[] { "call 0", "call 1", "end 2" })]
    [InlineData(0, false, new[] { "end 1" })]
    public void A_timer_calls_per_period_then_ends_one_period_after_its_last_call(int iteration, bool immediately, string[] expected)
    {
        var start = Time.time;
        string At() => (Time.time - start).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        var timer = Timer.Create(() => _calls.Add("call " + At()), 1f, iteration, immediately);
        // The end handler is attached after Create, which works even for an immediate timer
        // because its end still lies at least one period ahead.
        timer.OnTimerEnds = () => _calls.Add("end " + At());

        _fixture.Host.RunFor(4f, 0.25f);

        Assert.Equal(expected, _calls);
        Assert.DoesNotContain(timer, TimerManager.Instance._timers);
    }

    /// <summary>
    /// The 2.5 s frame owes two calls but makes one, leaving 1.5 s. The next frame makes the second
    /// and leaves about 0.51 s, so the two after it add none. The last step of 0.5 s brings the
    /// remainder to 1.03 s and gives the third call.
    /// </summary>
    [Fact]
    public void A_long_frame_gives_one_call_now_and_one_in_each_following_frame_until_caught_up()
    {
        Timer.Create(() => _calls.Add(Time.frameCount.ToString(System.Globalization.CultureInfo.InvariantCulture)), 1f);
        var frame = Time.frameCount;

        _fixture.Host.Step(2.5f);
        _fixture.Host.Step(0.01f);
        _fixture.Host.Step(0.01f);
        _fixture.Host.Step(0.01f);

        Assert.Equal([frame + 1, frame + 2], _calls.Select(int.Parse));
        _fixture.Host.Step(0.5f);
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void A_timer_that_ends_mid_walk_does_not_make_the_next_one_skip_its_frame()
    {
        // This timer ends in the first frame, while the manager is walking its timers. If its
        // removal shifted B into a slot already passed, B would miss that frame and be called
        // three times instead of four.
        Timer.Create(() => { }, 0.25f, "A", iteration: 0);
        Timer.Create(() => _calls.Add("B " + Now), 0.25f, "B");

        _fixture.Host.RunFor(1f, 0.25f);

        Assert.Equal(4, _calls.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throwing_callback_is_logged_once_keeps_its_period_and_the_walk_goes_on(bool throwsAtEnd)
    {
        // An iteration count of -1 keeps the timer running without an end, so over 2 s it throws
        // at 0.5, 1, 1.5 and 2. With one iteration it is called at 0.5 and the end handler throws
        // at 1, which gives two entries.
        var faulty = Timer.Create(() =>
        {
            _calls.Add("A " + Now);
            if (!throwsAtEnd)
                throw new InvalidOperationException("boom");
        }, 0.5f, "A", iteration: throwsAtEnd ? 1 : -1);
        faulty.OnTimerEnds = () =>
        {
            _calls.Add("A end " + Now);
            throw new InvalidOperationException("boom");
        };
        Timer.Create(() => _calls.Add("B " + Now), 0.25f, "B");

        _fixture.Host.RunFor(2f, 0.25f);

        Assert.Equal(8, _calls.Count(c => c.StartsWith("B ", StringComparison.Ordinal)));
        Assert.Equal(throwsAtEnd ? 2 : 4, _calls.Count(c => c.StartsWith("A", StringComparison.Ordinal)));
        // In the repeating case four exceptions are thrown but a single log entry is expected, so
        // repeats from the same timer must not be logged again.
        Assert.Single(_fixture.Logs, m => m.Kind == Platform.Logging.LogType.Exception && m.Text.Contains("boom", StringComparison.Ordinal));
        // A throw from the periodic callback leaves the timer registered, while a throw from the
        // end handler must not keep a finished timer in the list.
        Assert.Equal(!throwsAtEnd, TimerManager.Instance._timers.Contains(faulty));
        // In the end case the timer has already left the list, so this call must also accept a
        // timer that is no longer held. Afterwards B alone adds its two calls in 0.5 s.
        Timer.RemoveTimer(faulty);
        _calls.Clear();
        _fixture.Host.RunFor(0.5f, 0.25f);
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void Stopping_by_name_removes_the_first_or_every_match()
    {
        for (var i = 0; i < 3; i++)
            Timer.Create(() => { }, 1f, "shared");
        Timer.Create(() => { }, 1f, "other");

        Timer.StopTimer("shared");
        Assert.Equal(2, TimerManager.Instance._timers.Count(t => t.functionID == "shared"));
        Timer.StopAllTimers("shared");
        Assert.False(Timer.IsFuncActive("shared"));
        Assert.True(Timer.IsFuncActive("other"));
        // Names are matched with their case: "other" is active, yet "Other" finds nothing.
        Assert.Null(Timer.GetTimer("Other"));
    }

    [Fact]
    public void Creating_with_stop_all_replaces_same_named_timers_and_real_time_ignores_the_time_scale()
    {
        Timer.Create(() => _calls.Add("old"), 0.25f, "tick");
        // The first timer is removed before it has run, so "old" must not appear. The replacement
        // counts unscaled time and fires at 0.25 and 0.5 although the scale is zero.
        Timer.Create(() => _calls.Add("real"), 0.25f, "tick", stopAllWithSameID: true, useUnscaledDeltaTime: true);
        Time.timeScale = 0f;
        try
        {
            _fixture.Host.RunFor(0.5f, 0.25f);
        }
        finally
        {
            Time.timeScale = 1f;
        }

        Assert.Equal(["real", "real"], _calls);
    }

    [Fact]
    public void Six_waits_in_flight_grow_the_scaled_stack_to_six()
    {
        var host = RoutineHost.Create("Waiter");
        Assert.Equal(BetterWaitForSeconds.POOL_INITIAL_SIZE, BetterWaitForSeconds.ScaledPoolCount);
        IEnumerator Waiting() { yield return BetterWaitForSeconds.Wait(0.5f); _calls.Add("done"); }
        for (var i = 0; i < 6; i++)
            host.StartCoroutine(Waiting());
        // An iterator's body does not run until it is advanced, so an empty stack here also relies
        // on StartCoroutine running each routine to its first yield.
        Assert.Equal(0, BetterWaitForSeconds.ScaledPoolCount);

        _fixture.Host.RunFor(1f, 0.25f);

        Assert.Equal(6, _calls.Count);
        // The waits created beyond the initial pool size go back on the stack as well, so it ends
        // holding all six.
        Assert.Equal(6, BetterWaitForSeconds.ScaledPoolCount);
    }

    [Fact]
    public void A_scaled_wait_stands_while_time_is_stopped_and_a_real_time_wait_does_not()
    {
        var host = RoutineHost.Create("Waiter");
        IEnumerator Waiting(IYieldInstruction wait, string name) { yield return wait; _calls.Add(name); }
        // Both waits are made while time still runs. The scaled one makes no progress during the
        // stopped second and finishes in the second run.
        host.StartCoroutine(Waiting(BetterWaitForSeconds.Wait(0.5f), "scaled"));
        host.StartCoroutine(Waiting(BetterWaitForSeconds.WaitRealtime(0.5f), "real"));
        Time.timeScale = 0f;
        try
        {
            _fixture.Host.RunFor(1f, 0.25f);
            Assert.Equal(["real"], _calls);
        }
        finally
        {
            Time.timeScale = 1f;
        }
        _fixture.Host.RunFor(1f, 0.25f);
        Assert.Equal(["real", "scaled"], _calls);
    }

    /// <summary>
    /// The timeout has to be exceeded, not just reached: with frames of 0.25 s, the frame at
    /// exactly 1 s still waits and the one at 1.25 s ends it. The other routine ends as soon as its
    /// flag is seen, so it is logged first.
    /// </summary>
    [Fact]
    public void Wait_until_with_timeout_ends_on_the_predicate_or_once_the_time_is_past()
    {
        var host = RoutineHost.Create("Waiter");
        var flag = false;
        IEnumerator Waiting(Func<bool> predicate, string name) { yield return new WaitUntilWithTimeout(predicate, 1f); _calls.Add(name + " " + Now); }
        var start = Time.time;
        host.StartCoroutine(Waiting(() => false, "never"));
        host.StartCoroutine(Waiting(() => flag, "flag"));

        _fixture.Host.Step(0.25f);
        flag = true;
        _fixture.Host.RunFor(1.5f, 0.25f);

        Assert.Equal(2, _calls.Count);
        Assert.StartsWith("flag", _calls[0]);
        Assert.Equal("never " + (start + 1.25f).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture), _calls[1]);
    }

    [Fact]
    public void InvokeAction_calls_after_its_delay_and_the_timestamp_is_the_hosts_wall_clock_milliseconds()
    {
        var host = RoutineHost.Create("Caller");
        host.StartCoroutine(Helper.InvokeAction(() => _calls.Add(Now), 0.5f));
        var start = Time.time;
        _fixture.Host.RunFor(1f, 0.25f);

        Assert.Equal([(start + 0.5f).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)], _calls);
        // The headless wall clock starts at the real time and moves with the stepped seconds.
        var stepped = Time.realtimeSinceStartupAsDouble * 1000d;
        // Stepping takes far less real time than it simulates, so the host's clock may run ahead
        // of the system clock by up to the stepped time. The extra second on both sides absorbs
        // the time between the readings.
        Assert.InRange(TimeUtilities.Timestamp(), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - 1000d, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + stepped + 1000d);
    }
}
