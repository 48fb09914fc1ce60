/*
 * Runs coroutines on a hosted behaviour and checks in which frame they resume, how waits end, what
 * stops them and what they cost. Most tests start the Steps iterator, move time on with Step or
 * RunFor, then read its log or the IsDone flag of the returned handle. Starting a routine runs it
 * to its first yield inside the call, so frame 0 shows up in the logs before any step is taken.
 */
using System.Collections;
using Platform.Objects;
using Platform.Routines;
using Platform.Timing;

namespace Platform.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Yields the given objects in turn, logging the frame number before each yield and once more
    /// after the last one. An entry such as step1@1 therefore tells when the first yield was
    /// resumed, and a missing end entry shows that the routine never finished.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] yields)
    {
        for (var i = 0; i < yields.Length; i++)
        {
            log.Add($"step{i}@{Time.frameCount}");
            yield return yields[i];
        }
        log.Add($"end@{Time.frameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_then_once_a_frame()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        RoutineHost.Create().StartCoroutine(Steps(log, null, null));
        Assert.Equal(new[] { "step0@0" }, log);
        f.Host.Step(0.1f);
        f.Host.Step(0.1f);
        Assert.Equal(new[] { "step0@0", "step1@1", "end@2" }, log);
    }

    [Fact]
    public void A_routine_started_from_a_start_or_an_update_waits_for_the_next_frame_before_resuming()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        Objects.Recorder.Ambient = [];
        var starter = new GameObject("starter").AddComponent<Objects.Recorder>();
        starter.OnUpdate = self =>
        {
            // The brackets make an array holding one null. A bare null would be taken as the
            // params array itself, and reading its Length would throw.
            self.StartCoroutine(Steps(log, [null]));
            // Clearing the callback keeps the second frame from starting another routine, which
            // would add step0@2 to the log.
            self.OnUpdate = null;
        };

        f.Host.Step(0.1f);
        Assert.Equal(new[] { "step0@1" }, log);
        f.Host.Step(0.1f);
        Assert.Equal(new[] { "step0@1", "end@2" }, log);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer-start");
        // Yields the bare enumerator, not a handle from StartCoroutine, so the scheduler has to
        // run the inner routine itself and come back here afterwards.
        yield return Inner(log);
        log.Add($"outer-after@{Time.frameCount}");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner-start");
        yield return null;
        log.Add($"inner-end@{Time.frameCount}");
    }

    [Fact]
    public void A_nested_routine_runs_at_once_and_its_parent_resumes_in_the_frame_it_ends()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        RoutineHost.Create().StartCoroutine(Outer(log));
        f.Host.Step(0.1f);
        // One step is enough for both endings: the parent resumes in frame 1, where the inner
        // routine ends, and loses no frame in between.
        Assert.Equal(new[] { "outer-start", "inner-start", "inner-end@1", "outer-after@1" }, log);
    }

    [Fact]
    public void Yielding_a_started_routine_waits_for_it_to_finish()
    {
        using var f = new HostFixture();
        var host = RoutineHost.Create();
        var log = new List<string>();
        var child = host.StartCoroutine(Steps(log, new WaitForSeconds(0.3f)));
        var done = false;
        // The second routine waits on the handle of the first. After 0.2 s the child's 0.3 s wait
        // is still open, and after 0.4 s both must have ended.
        host.StartCoroutine(WaitFor(child, () => done = true));
        f.Host.RunFor(0.2f, 0.1f);
        Assert.False(done);
        f.Host.RunFor(0.2f, 0.1f);
        Assert.True(done);
        Assert.True(child.IsDone);
    }

    private static IEnumerator WaitFor(Coroutine other, Action then)
    {
        yield return other;
        then();
    }

    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(0f, false, true)]
    [InlineData(0.5f, false, true)]
    public void Scaled_waits_follow_the_time_scale_and_real_time_waits_do_not(float timeScale, bool scaledDone, bool realDone)
    {
        using var f = new HostFixture();
        // The scale is set before the routines start, so it holds for the whole of both waits.
        Time.timeScale = timeScale;
        var host = RoutineHost.Create();
        var scaled = host.StartCoroutine(Steps(new List<string>(), new WaitForSeconds(1f)));
        var real = host.StartCoroutine(Steps(new List<string>(), new WaitForSecondsRealtime(1f)));
        // At a scale of 0.5 the run gives 1.05 * 0.5 = 0.525 scaled seconds, short of the 1 second
        // wanted, while the real-time wait has its full second. The extra 0.05 s leaves room for
        // rounding in the summed steps.
        f.Host.RunFor(1.05f, 0.05f);
        Assert.Equal(scaledDone, scaled.IsDone);
        Assert.Equal(realDone, real.IsDone);
    }

    [Fact]
    public void One_wait_object_can_be_shared_by_routines_started_at_different_times()
    {
        using var f = new HostFixture();
        var wait = new WaitForSeconds(0.5f);
        var host = RoutineHost.Create();
        var first = host.StartCoroutine(Steps(new List<string>(), wait));
        f.Host.RunFor(0.3f, 0.1f);
        // Starts 0.3 s after the first routine, with the same wait object. At 0.5 s just the first
        // is due, and the second is due at 0.8 s, so the end time must be kept per routine and not
        // in the shared object.
        var second = host.StartCoroutine(Steps(new List<string>(), wait));
        f.Host.RunFor(0.2f, 0.1f);
        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        f.Host.RunFor(0.3f, 0.1f);
        Assert.True(second.IsDone);
    }

    [Fact]
    public void Wait_until_and_wait_while_poll_their_condition_once_a_frame()
    {
        using var f = new HostFixture();
        var flag = false;
        var host = RoutineHost.Create();
        var until = host.StartCoroutine(Steps(new List<string>(), new WaitUntil(() => flag)));
        var whileOn = host.StartCoroutine(Steps(new List<string>(), new WaitWhile(() => !flag)));
        f.Host.RunFor(0.5f, 0.1f);
        Assert.False(until.IsDone || whileOn.IsDone);
        // The two conditions are opposites, so this one change releases both routines, at the next
        // frame's poll.
        flag = true;
        f.Host.Step(0.1f);
        Assert.True(until.IsDone && whileOn.IsDone);
    }

    public enum StopBy { StopCoroutine, StopByEnumerator, StopAll, Deactivate, Destroy }

    [Theory]
    [InlineData(StopBy.StopCoroutine)]
    [InlineData(StopBy.StopByEnumerator)]
    [InlineData(StopBy.StopAll)]
    [InlineData(StopBy.Deactivate)]
    [InlineData(StopBy.Destroy)]
    public void A_routine_stops_for_good(StopBy how)
    {
        using var f = new HostFixture();
        var host = RoutineHost.Create();
        var log = new List<string>();
        // Three yields would carry the routine to its end within three frames, so the five frames
        // run below would expose one that had not stopped. The enumerator is kept in a variable
        // because one case stops the routine by it, without the handle.
        var routine = Steps(log, null, null, null);
        var co = host.StartCoroutine(routine);
        switch (how)
        {
            case StopBy.StopCoroutine: host.StopCoroutine(co); break;
            case StopBy.StopByEnumerator: host.StopCoroutine(routine); break;
            case StopBy.StopAll: host.StopAllCoroutines(); break;
            case StopBy.Deactivate: host.gameObject.SetActive(false); break;
            case StopBy.Destroy: EngineObject.Destroy(host.gameObject); break;
        }
        f.Host.RunFor(0.5f, 0.1f);
        // Switching the object back on must not revive a routine that its deactivation ended.
        if (how == StopBy.Deactivate)
            host.gameObject.SetActive(true);
        f.Host.RunFor(0.5f, 0.1f);
        Assert.Equal(new[] { "step0@0" }, log);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void A_routine_run_without_a_handle_steps_like_a_started_one_and_stops_with_its_object()
    {
        using var f = new HostFixture();
        var host = RoutineHost.Create();
        var log = new List<string>();
        var stopped = new List<string>();

        host.RunCoroutine(Steps(log, null, null));
        var byEnumerator = Steps(stopped, null, null);
        host.RunCoroutine(byEnumerator);
        // Without a handle, the enumerator is what identifies the routine to stop.
        host.StopCoroutine(byEnumerator);
        f.Host.RunFor(0.3f, 0.1f);
        var other = RoutineHost.Create("other");
        other.RunCoroutine(Steps(stopped, null, null));
        other.gameObject.SetActive(false);
        f.Host.RunFor(0.3f, 0.1f);

        Assert.Equal(new[] { "step0@0", "step1@1", "end@2" }, log);
        // Both stopped routines ran just their first part, inside the starting call: one in frame
        // 0, the other in frame 3, after three steps of 0.1 s.
        Assert.Equal(new[] { "step0@0", "step0@3" }, stopped);
    }

    [Fact]
    public void Routines_run_again_and_again_without_a_handle_reuse_their_records_and_allocate_nothing()
    {
        using var f = new HostFixture();
        var host = RoutineHost.Create();
        // One hand-written enumerator is used for all runs, since a new iterator per run would
        // allocate, and the Reset of a C# iterator method throws.
        var waits = new Reused(3);
        void Frame()
        {
            // Reset has to come before the start, because a finished enumerator has no steps left
            // and would end at once.
            waits.Reset();
            host.RunCoroutine(waits);
            f.Host.Step(0.1f);
            // The start takes the first step and the frame above the second. These three frames
            // leave time for the third step and for the call that returns false, so the routine
            // has ended before the next run.
            f.Host.StepFrames(3);
        }

        var run = FrameAllocations.Measure(Frame, 5, 50);

        Assert.True(run.TotalBytes == 0, run.ToString());
        // The 5 and 50 runs passed to Measure make 55, each with three steps. A routine that was
        // skipped or cut short would lower the total, so zero bytes cannot come from doing
        // nothing.
        Assert.Equal(55 * 3, waits.Steps);
        Assert.Equal(0, f.Host.World.Routines.Count);
    }

    /// <summary>A routine object that can run again: it yields <c>frames</c> times, counting every step.</summary>
    private sealed class Reused(int frames) : IEnumerator
    {
        private int _left;

        public int Steps { get; private set; }

        public object? Current => null;

        public bool MoveNext()
        {
            if (_left == 0)
                return false;
            _left--;
            Steps++;
            return true;
        }

        public void Reset() => _left = frames;
    }

    [Fact]
    public void Disabling_only_the_behaviour_keeps_its_routines_running()
    {
        using var f = new HostFixture();
        var host = RoutineHost.Create();
        var co = host.StartCoroutine(Steps(new List<string>(), null, null));
        // Disabling the component differs from deactivating its object, which stops the routines.
        host.enabled = false;
        f.Host.RunFor(0.3f, 0.1f);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var f = new HostFixture();
        var host = RoutineHost.Create();
        host.gameObject.SetActive(false);
        var log = new List<string>();
        // The start is refused but still gives back a handle that is already done, and no part of
        // the body runs. The cast makes null an element of the params array.
        var co = host.StartCoroutine(Steps(log, (object?)null));
        Assert.True(co.IsDone);
        Assert.Empty(log);
    }

    private sealed class Countdown(int frames) : CustomYieldInstruction
    {
        private int _left = frames;
        /// <summary>
        /// Reading the property counts down, so the number of polls decides when it ends: a start
        /// of 3 answers true, true, false. A second read in one frame would shorten the wait.
        /// </summary>
        public override bool keepWaiting => --_left > 0;
    }

    [Fact]
    public void A_custom_yield_object_is_polled_once_a_frame()
    {
        using var f = new HostFixture();
        var co = RoutineHost.Create().StartCoroutine(Steps(new List<string>(), new Countdown(3)));
        // Two frames make two polls, and the third poll ends the wait. Polling already at the
        // yield would end it here, one frame early.
        f.Host.RunFor(0.2f, 0.1f);
        Assert.False(co.IsDone);
        f.Host.Step(0.1f);
        Assert.True(co.IsDone);
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine_and_is_logged()
    {
        using var f = new HostFixture();
        var logged = new List<string>();
        f.Host.World.Log.MessageReceived += (t, _, _) => logged.Add(t);
        var host = RoutineHost.Create();
        // It gets past its start and throws when resumed in the first frame, while the other
        // routine still needs a second frame to finish.
        var bad = host.StartCoroutine(Throws());
        var good = host.StartCoroutine(Steps(new List<string>(), null, null));
        f.Host.RunFor(0.3f, 0.1f);
        Assert.True(bad.IsDone && good.IsDone);
        Assert.Contains(logged, l => l.Contains("routine failed"));
    }
}
