/*
 * Checks the tween engine's behaviour over a tween's life: start, delay, loops, pausing,
 * completion, kill, and the callbacks along the way. Most tests tween a Box or an object's
 * transform, run the host in 0.1 s frames, and then look at the value, at counters raised by
 * callbacks and at the tween's state. Several pin the order inside one frame: updates and routines
 * come before tweens, late updates after them, and tweens move in the order they were made. Others
 * cover destroyed objects, throwing callbacks and memory use. The static Tweens calls act on the
 * tweens of the running host, so the fixture is made first in each test.
 */
using System.Collections;
using Platform.Logging;
using Platform.Maths;
using Platform.Objects;
using Platform.Timing;
using Platform.Tweening;
using static Platform.Tests.Tweening.TweenKit;

namespace Platform.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void A_tween_moves_by_frames_and_lands_exactly_on_its_end_then_dies()
    {
        using var f = new HostFixture();
        var box = new Box();
        var completed = 0;
        var tween = Linear(box, 10f, 1f).OnComplete(() => completed++);
        Run(f, 0.5f);
        Assert.Equal(5f, box.Value, 4);
        Assert.True(tween.IsPlaying);
        Run(f, 0.5f);
        // No precision is given here, unlike at half time: the last frame must set the end value
        // itself, not a sum of steps close to it.
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        // Running on past the end shows that a dead tween neither moves nor reports again.
        Run(f, 0.5f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        using var f = new HostFixture();
        var box = new Box();
        var started = 0;
        Linear(box, 10f, 1f).SetDelay(0.3f).OnStart(() => started++);
        Run(f, 0.2f);
        // Changed while the delay still runs. The tween must take 4 as its start; half of the way
        // from 4 to 10 is then 7, where a start read at creation would give 5.
        box.Value = 4f;
        Run(f, 0.1f);
        Assert.Equal(1, started);
        Assert.Equal(4f, box.Value, 4);
        Run(f, 0.5f);
        Assert.Equal(7f, box.Value, 4);
    }

    /// <summary>
    /// Each row gives the loop type, the loop count, the time to look at and the expected value for
    /// a tween from 0 to 10 in 1 s. Yoyo at 1.2 s is 0.2 s into the way back, so 8. Two yoyo loops
    /// end at 0 and three at 10. Incremental at 2.5 s has two full loops and half of the third: 25.
    /// Restart ends on 10, without jumping back to 0.
    /// </summary>
    public static TheoryData<LoopType, int, float, float> LoopCases => new()
    {
        { LoopType.Restart, 2, 0.5f, 5f },
        { LoopType.Restart, 2, 1.5f, 5f },
        { LoopType.Restart, 2, 2f, 10f },
        { LoopType.Yoyo, 2, 1.2f, 8f },
        { LoopType.Yoyo, 2, 2f, 0f },
        { LoopType.Yoyo, 3, 3f, 10f },
        { LoopType.Incremental, 3, 2.5f, 25f },
        { LoopType.Incremental, 3, 3f, 30f },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_restart_play_back_or_add_up(LoopType type, int loops, float at, float expected)
    {
        using var f = new HostFixture();
        var box = new Box();
        Linear(box, 10f, 1f).SetLoops(loops, type);
        Run(f, at);
        Assert.Equal(expected, box.Value, 3);
    }

    // A long tween's loops end within a proportional hair of their length, but the last one only at its very end:
    // a frame landing just short of that end must show the last loop nearly done, not a loop past the last one.
    [Theory]
    [InlineData(1, LoopType.Restart)]
    [InlineData(3, LoopType.Restart)]
    [InlineData(3, LoopType.Incremental)]
    public void A_long_tween_just_short_of_its_end_shows_its_last_loop_nearly_done(int loops, LoopType type)
    {
        using var f = new HostFixture();
        var box = new Box();
        var steps = 0;
        var tween = Linear(box, 10f, 100f).SetLoops(loops, type).OnStepComplete(() => steps++);
        // One single big frame covers nearly the whole run, so the engine must work out the loops
        // passed from the elapsed time. With three loops it goes to 299.9995 s, which shows about
        // 9.99995 for restart and 29.99995 for incremental.
        f.Host.Step(loops * 100f - 0.0005f);
        var lastLoopEnd = type == LoopType.Incremental ? 10f * loops : 10f;
        Assert.Equal(lastLoopEnd, box.Value, 2);
        // The loops before the last have reported their end, each one even though they all passed
        // in a single frame. The last has not.
        Assert.Equal(loops - 1, steps);
        Assert.True(tween.IsPlaying);
        f.Host.Step(0.1f);
        Assert.Equal(lastLoopEnd, box.Value);
        Assert.Equal(loops, steps);
    }

    [Fact]
    public void Every_loop_end_is_reported_and_an_endless_tween_completes_at_the_end_of_its_loop()
    {
        using var f = new HostFixture();
        var box = new Box();
        var steps = 0;
        var completed = 0;
        var tween = Linear(box, 10f, 1f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => completed++);
        Run(f, 10.5f);
        Assert.Equal(10, steps);
        Assert.True(tween.IsPlaying);
        // Endless loops have no finite total length, so the duration is infinite.
        Assert.Equal(float.PositiveInfinity, tween.Duration());
        // With no final end to jump to, completing finishes the loop in progress. Ten loops are
        // over after 10.5 s, and the odd ones run forward.
        tween.Complete();
        Assert.Equal(10f, box.Value); // the 11th loop, a forward one, ended
        Assert.Equal(11, steps);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Complete_jumps_to_the_end_with_or_without_callbacks(bool withCallbacks, int expectedCalls)
    {
        using var f = new HostFixture();
        var box = new Box();
        var calls = 0;
        // The callbacks add different amounts, so a total of 101 means one update and one
        // completion. The 5 s delay has not passed, which shows that Complete skips it.
        var tween = Linear(box, 10f, 1f).SetDelay(5f).OnUpdate(() => calls++).OnComplete(() => calls += 100);
        tween.Complete(withCallbacks);
        Assert.Equal(10f, box.Value);
        Assert.Equal(expectedCalls * 101, calls);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// One tween is found by id, one by target, and the third must stay untouched until its own id
    /// is used. The calls return how many tweens they reached, which is 0 for an unknown or null
    /// key.
    /// </summary>
    [Fact]
    public void Kill_and_complete_by_id_or_target_reach_only_the_matching_tweens()
    {
        using var f = new HostFixture();
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var target = new object();
        Linear(a, 10f, 1f).SetId("MoneyAnimation");
        Linear(b, 10f, 1f).SetTarget(target);
        var other = Linear(c, 10f, 1f).SetId("moneyRotate0");
        Run(f, 0.5f);
        Assert.True(Tweens.IsTweening("MoneyAnimation"));
        Assert.Equal(3, Tweens.TotalPlaying);

        Assert.Equal(1, Tweens.Complete("MoneyAnimation"));
        Assert.Equal(1, Tweens.Kill(target));
        Assert.Equal(0, Tweens.Kill("nothing"));
        Assert.Equal(0, Tweens.Kill(null));
        Assert.Equal(10f, a.Value);
        // Killing leaves the value where it stood, at half of the way, while completing took the
        // first box to 10.
        Assert.Equal(5f, b.Value, 4);
        Assert.False(Tweens.IsTweening("MoneyAnimation"));
        Assert.True(other.IsPlaying);
        Assert.Equal(1, Tweens.TotalPlaying);

        // With complete set, the kill first takes the tween to its end.
        Assert.Equal(1, Tweens.Kill("moneyRotate0", complete: true));
        Assert.Equal(10f, c.Value);
        Assert.Equal(0, Tweens.TotalPlaying);
    }

    [Fact]
    public void Complete_all_without_callbacks_then_kill_all_leaves_nothing()
    {
        using var f = new HostFixture();
        var boxes = new[] { new Box(), new Box() };
        var completions = 0;
        foreach (var box in boxes)
            Linear(box, 3f, 1f).OnComplete(() => completions++);
        Linear(new Box(), 1f, 1f).SetLoops(-1);
        // The endless tween counts as completed too, hence 3. Completion already removed all of
        // them, so the kill that follows finds none.
        Assert.Equal(3, Tweens.CompleteAll(withCallbacks: false));
        Assert.Equal(0, Tweens.KillAll());
        Assert.All(boxes, b => Assert.Equal(3f, b.Value));
        Assert.Equal(0, completions);
        Assert.Equal(0, Tweens.TotalPlaying);
    }

    [Fact]
    public void A_linked_tween_dies_quietly_with_its_object_and_a_destroyed_target_stops_its_tween()
    {
        using var f = new HostFixture();
        var errors = Messages(f, LogType.Exception, LogType.Error);
        var linkedTo = new GameObject("bill");
        var moved = new GameObject("roll");
        var calls = 0;
        // The link ties the tween to an object that it does not animate. When that object goes,
        // not even OnKill is called.
        var linked = Linear(new Box(), 1f, 1f).SetLink(linkedTo).OnComplete(() => calls++).OnKill(() => calls++);
        // This one has no link; its target is the destroyed object's transform, and that alone
        // must stop it.
        var targeted = moved.transform.DOMove(new System.Numerics.Vector3(5, 0, 0), 1f).OnComplete(() => calls++);
        Run(f, 0.2f);
        EngineObject.Destroy(linkedTo);
        EngineObject.Destroy(moved);
        Run(f, 0.2f);
        Assert.False(linked.IsActive);
        Assert.False(targeted.IsActive);
        // Runs past the time at which both tweens would have ended, so a late completion would
        // show in the counter.
        Run(f, 1f);
        Assert.Equal(0, calls);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Restarts its tween from inside its own teardown, which writes the start value and sets the
    /// tween going again.
    /// </summary>
    private sealed class Rewinder : Behaviour
    {
        public Tween? Tween;
        protected internal override void OnDestroy() => Tween!.Restart();
    }

    // The tween is looked at while its target is being torn down, before the target counts as destroyed.
    [Fact]
    public void A_tween_moved_by_its_target_s_teardown_still_stops_once_the_target_is_destroyed()
    {
        using var f = new HostFixture();
        var rewinder = new GameObject("bale").AddComponent<Rewinder>();
        var box = new Box();
        var tween = Linear(box, 1f, 1f).SetTarget(rewinder);
        rewinder.Tween = tween;
        Run(f, 0.3f);
        EngineObject.Destroy(rewinder.gameObject);
        Run(f, 0.1f);
        // The restart put the box back to 0. A tween that kept running would move it off 0 in the
        // frames checked here.
        Assert.Equal(0f, box.Value);
        Run(f, 0.1f);
        Assert.False(tween.IsActive);
        Assert.Equal(0f, box.Value);
    }

    /// <summary>
    /// The order of creation matters here: the paused tween is made before the one whose callback
    /// destroys the object, the kept one after it. A pass goes through tweens in that order, so it
    /// is already past the first and has yet to reach the second.
    /// </summary>
    [Fact]
    public void Resting_tweens_die_with_their_object_in_the_pass_after_it_goes_or_in_the_same_pass_when_made_later()
    {
        using var f = new HostFixture();
        var bale = new GameObject("bale");
        var pausedEarly = Linear(new Box(), 1f, 1f).SetLink(bale);
        pausedEarly.Pause();
        var breaker = Linear(new Box(), 1f, 1f);
        var keptLate = Linear(new Box(), 1f, 0.1f).SetAutoKill(false).SetLink(bale);
        var other = new GameObject("other");
        var keptOther = Linear(new Box(), 1f, 0.1f).SetAutoKill(false).SetLink(other);
        Run(f, 0.3f);
        // Both kinds of resting tween are covered: one paused, one kept alive at its end.
        Assert.True(pausedEarly.IsActive && keptLate.IsActive && keptLate.IsComplete);

        // A callback destroys the object mid-pass: the resting tween made later dies in that pass, the earlier one in the next.
        breaker.OnUpdate(() => EngineObject.Destroy(bale));
        f.Host.Step(0.1f);
        Assert.False(keptLate.IsActive);
        Assert.True(pausedEarly.IsActive);
        f.Host.Step(0.1f);
        Assert.False(pausedEarly.IsActive);

        // Between frames: the next pass finds it.
        EngineObject.Destroy(other);
        f.Host.Step(0.1f);
        Assert.False(keptOther.IsActive);
    }

    /// <summary>
    /// The caller ends at 1.5 s, when both kept tweens have been resting since 1 s. Its place
    /// between them in creation order decides which one still gets its turn in that pass.
    /// </summary>
    [Fact]
    public void Kept_tweens_replayed_by_a_callback_move_in_that_pass_only_when_made_after_the_caller()
    {
        using var f = new HostFixture();
        var early = new Box();
        var late = new Box();
        var keptEarly = Linear(early, 1f, 1f).SetAutoKill(false);
        // Declared before the callback that captures it, but assigned after the caller is made,
        // since it has to come later in the order.
        Tweener<float>? keptLate = null;
        Linear(new Box(), 1f, 1.5f).OnComplete(() =>
        {
            keptEarly.Restart();
            keptLate!.Restart();
        });
        keptLate = Linear(late, 1f, 1f).SetAutoKill(false);
        Run(f, 1.4f);
        Assert.True(keptEarly.IsComplete && keptLate.IsComplete);

        f.Host.Step(0.1f);
        // The early tween was rewound to 0 after its turn had gone by, so it first moves in the
        // next frame. The late one moves 0.1 s at once and stays one frame ahead.
        Assert.Equal(0f, early.Value);
        Assert.Equal(0.1f, late.Value, 4);
        f.Host.Step(0.1f);
        Assert.Equal(0.1f, early.Value, 4);
        Assert.Equal(0.2f, late.Value, 4);
    }

    [Fact]
    public void Kept_tweens_played_again_between_frames_in_any_order_move_in_the_order_they_were_made()
    {
        using var f = new HostFixture();
        var moved = new List<int>();
        // Each setter notes its own number, so the list shows the order in which the tweens were
        // moved.
        var kept = Enumerable.Range(0, 6)
            .Select(i => Tweens.To(() => 0f, _ => moved.Add(i), 1f, 0.2f).SetAutoKill(false))
            .ToList();
        Linear(new Box(), 1f, 10f);
        Run(f, 0.3f);
        Assert.All(kept, t => Assert.True(t.IsComplete));

        // Restarting puts each back at its start at once; the frame then moves them in order.
        foreach (var i in new[] { 4, 1, 5, 0 })
            kept[i].Restart();
        // The restarts have already called the setters in the order 4, 1, 5, 0. Clearing leaves
        // only what the frame does.
        moved.Clear();
        f.Host.Step(0.1f);
        Assert.Equal(new[] { 0, 1, 4, 5 }, moved);
        // Tween 3 joins while the others are halfway through their 0.2 s and must slot in between
        // 1 and 4, not at the tail. Tween 2 is never restarted and stays out of the list.
        kept[3].Restart();
        moved.Clear();
        f.Host.Step(0.1f);
        Assert.Equal(new[] { 0, 1, 3, 4, 5 }, moved);
    }

    /// <summary>
    /// Here all three tweens end at 1 s, in the same pass. The early one has just reached its end
    /// when the callback rewinds it, so it stays at 0. The late one is rewound before its turn and
    /// moves 0.1 s from the new start instead of ending.
    /// </summary>
    [Fact]
    public void Kept_tweens_ending_in_the_pass_that_replays_them_move_again_in_it_only_when_made_after_the_caller()
    {
        using var f = new HostFixture();
        var early = new Box();
        var late = new Box();
        var keptEarly = Linear(early, 1f, 1f).SetAutoKill(false);
        Tweener<float>? keptLate = null;
        Linear(new Box(), 1f, 1f).OnComplete(() =>
        {
            keptEarly.Restart();
            keptLate!.Restart();
        });
        keptLate = Linear(late, 1f, 1f).SetAutoKill(false);
        Run(f, 1f);
        Assert.Equal(0f, early.Value);
        Assert.Equal(0.1f, late.Value, 4);
        Assert.True(keptEarly.IsPlaying && keptLate.IsPlaying);
        f.Host.Step(0.1f);
        Assert.Equal(0.1f, early.Value, 4);
        Assert.Equal(0.2f, late.Value, 4);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_stands_still_and_speed_scales_a_tween()
    {
        using var f = new HostFixture();
        var scaled = new Box();
        var unscaled = new Box();
        var fast = new Box();
        Linear(scaled, 1f, 1f);
        Linear(unscaled, 1f, 1f).SetUpdate(true);
        // Double speed covers the whole 1 s length in 0.5 s of real time, although the game clock
        // stands still.
        Linear(fast, 1f, 1f).SetUpdate(true).SetSpeed(2f);
        f.Host.World.Clock.timeScale = 0f;
        Run(f, 0.5f);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 4);
        Assert.Equal(1f, fast.Value);
    }

    [Theory]
    [InlineData(0f, 0f)]      // paused game: 1 / 0 speed meets a zero step and holds
    [InlineData(0.5f, 0.5f)]  // slowed game: 1 / 0.5 speed keeps the real-time pace
    [InlineData(4f, 0.5f)]
    public void A_speed_of_one_over_the_time_scale_follows_real_time(float gameTimeScale, float expected)
    {
        using var f = new HostFixture();
        var box = new Box();
        // The clock's scale and the speed cancel out: 0.5 * 2 and 4 * 0.25 are both 1. At scale 0
        // the speed is infinite, and a plain product with the zero step would be NaN, so the tween
        // must hold at 0 and stay alive.
        var tween = Linear(box, 1f, 1f).SetSpeed(1f / gameTimeScale);
        f.Host.World.Clock.timeScale = gameTimeScale;
        Run(f, 0.5f);
        Assert.Equal(expected, box.Value, 4);
        Assert.Equal(expected < 1f, tween.IsPlaying);
    }

    [Fact]
    public void A_curve_eases_a_tween()
    {
        using var f = new HostFixture();
        var box = new Box();
        Tweens.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));
        Run(f, 0.3f);
        // At 0.3 this is 3 * 0.09 - 2 * 0.027 = 0.216.
        Assert.Equal(0.216f, box.Value, 4); // 3t^2 - 2t^3
    }

    /// <summary>
    /// Notes the game time at which each wait ends, rounded to two decimals so the times can be
    /// compared exactly.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public readonly List<float> Done = new();

        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween.WaitForCompletion();
            Done.Add(MathF.Round(Time.time, 2));
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween_to_complete_or_die()
    {
        using var f = new HostFixture();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        var completes = Linear(new Box(), 1f, 0.3f);
        var killed = Linear(new Box(), 1f, 5f);
        waiter.StartCoroutine(waiter.WaitFor(completes));
        waiter.StartCoroutine(waiter.WaitFor(killed));
        Run(f, 0.4f);
        // Killed between frames, after the one at 0.4 s, so the routine wakes in the frame at 0.5
        // s. A kill must end the wait just as completion does, or the routine would hang.
        killed.Kill();
        Run(f, 0.1f);
        // Routines run before tweens in a frame, so the end at 0.3 s is seen in the next frame.
        Assert.Equal(new[] { 0.4f, 0.5f }, waiter.Done);
    }

    [Fact]
    public void A_relative_tween_ends_at_its_start_plus_the_end_value()
    {
        using var f = new HostFixture();
        var box = new Box { Value = 2f };
        var tween = Linear(box, 3f, 1f).SetRelative().SetLoops(2, LoopType.Incremental);
        Run(f, 2f);
        // The end value counts as a distance: 2 + 3 = 5 after the first loop and 5 + 3 = 8 after
        // the second. The start value stays 2 throughout.
        Assert.Equal(8f, box.Value, 4);
        Assert.Equal(2f, tween.StartValue);
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_can_be_changed()
    {
        using var f = new HostFixture();
        var quad = new Box();
        Tweens.To(() => quad.Value, v => quad.Value = v, 1f, 1f);
        // Changed after the first tween is made but before any frame runs. That tween keeps
        // out-quad, so the default is taken at creation: 1 - 0.5 * 0.5 = 0.75 at half time,
        // against 0.5 for the linear one.
        Tweens.DefaultEase = Ease.Linear;
        var linear = new Box();
        Tweens.To(() => linear.Value, v => linear.Value = v, 1f, 1f);
        Run(f, 0.5f);
        Assert.Equal(0.75f, quad.Value, 4);
        Assert.Equal(0.5f, linear.Value, 4);
    }

    [Fact]
    public void Failing_callbacks_are_logged_and_do_not_stop_other_tweens_but_a_failing_setter_ends_its_tween()
    {
        using var f = new HostFixture();
        var errors = Messages(f, LogType.Exception, LogType.Error);
        var box = new Box();
        // The id is there so that the log line can name the tween.
        var noisy = Linear(new Box(), 1f, 1f).SetId("noisy").OnUpdate(() => throw new InvalidOperationException("boom"));
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        var healthy = Linear(box, 1f, 1f);
        Run(f, 1f);
        Assert.Equal(1f, box.Value);
        Assert.False(healthy.IsActive);
        Assert.False(broken.IsActive);
        Assert.False(noisy.IsActive); // it ran to its end despite its callback
        // The noisy callback fails in each of the 10 frames, and the bad setter once, because its
        // tween ends at the first failure.
        Assert.Equal(11, errors.Count);
        Assert.Contains("InvalidOperationException in the OnUpdate callback of the tween 'noisy': boom", errors);
        Assert.Contains(errors, e => e.Contains("bad setter"));
    }

    [Fact]
    public void Callbacks_may_kill_or_complete_their_own_or_other_tweens()
    {
        using var f = new HostFixture();
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var journal = new List<string>();
        Tweener<float>? other = null;
        Tweener<float>? self = null;
        // The callbacks nest. At 0.3 s the first tween completes the second, whose completion
        // callback completes the third by id, and only then does the first kill itself. The
        // journal follows that order, and "a completed" never appears because a kill is not a
        // completion.
        self = Linear(a, 10f, 1f).OnUpdate(() =>
        {
            if (a.Value >= 3f)
            {
                other!.Complete();
                self!.Kill();
            }
        }).OnKill(() => journal.Add("a killed")).OnComplete(() => journal.Add("a completed"));
        other = Linear(b, 10f, 1f).OnComplete(() =>
        {
            journal.Add("b completed");
            Tweens.Complete("c");
        });
        Linear(c, 10f, 5f).SetId("c").OnComplete(() => journal.Add("c completed"));
        Run(f, 0.5f);
        Assert.Equal(new[] { "b completed", "c completed", "a killed" }, journal);
        Assert.Equal(3f, a.Value, 4);
        Assert.Equal(10f, b.Value);
        Assert.Equal(10f, c.Value);
        // All three are gone although they were ended in the middle of a pass, so tweens removed
        // during it do not linger in the count.
        Assert.Equal(0, Tweens.TotalPlaying);
    }

    [Fact]
    public void A_tween_restarted_from_its_own_completion_keeps_running()
    {
        using var f = new HostFixture();
        var box = new Box();
        var runs = 0;
        Tweener<float>? tween = null;
        tween = Linear(box, 1f, 0.5f).OnComplete(() =>
        {
            // Runs end at 0.5, 1 and 1.5 s. The first two restart the tween from its completion
            // callback, which must keep auto-kill from removing it afterwards; the third lets it
            // die.
            if (++runs < 3)
                tween!.Restart();
        });
        Run(f, 2f);
        Assert.Equal(3, runs);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Pause_holds_a_tween_play_resumes_it_and_restart_rewinds_it()
    {
        using var f = new HostFixture();
        var box = new Box();
        var tween = Linear(box, 10f, 1f);
        Run(f, 0.3f);
        tween.Pause();
        Run(f, 0.5f);
        Assert.Equal(3f, box.Value, 4);
        Assert.Equal(0, Tweens.TotalPlaying);
        tween.Play();
        Run(f, 0.2f);
        Assert.Equal(5f, box.Value, 4);
        // The 0.5 s spent paused is not counted: 0.3 s before it and 0.2 s after it.
        Assert.Equal(0.5f, tween.Elapsed(), 4);
        tween.Restart();
        // Restart writes the start value at once, without waiting for a frame.
        Assert.Equal(0f, box.Value);
        Run(f, 0.1f);
        Assert.Equal(1f, box.Value, 4);
    }

    [Fact]
    public void Settings_after_the_start_are_refused_with_a_warning()
    {
        using var f = new HostFixture();
        var warnings = Messages(f, LogType.Warning);
        var box = new Box();
        var tween = Linear(box, 10f, 1f);
        Run(f, 0.1f);
        // Both settings come after the first frame has started the tween, so each is refused with
        // its own warning. The tween still ends after 1 s, as a single loop without a delay.
        tween.SetLoops(3).SetDelay(2f);
        Run(f, 0.9f);
        Assert.False(tween.IsActive);
        Assert.Equal(2, warnings.Count);
    }

    /// <summary>
    /// Notes the value twice in each frame, once in Update and once in LateUpdate, to show on which
    /// side of them the tween moves.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public Box Box = new();
        public List<float> Seen = new();
        protected internal override void Update() => Seen.Add(Box.Value);
        protected internal override void LateUpdate() => Seen.Add(Box.Value);
    }

    [Fact]
    public void Tweens_run_after_updates_and_before_late_updates()
    {
        using var f = new HostFixture();
        var probe = new GameObject("probe").AddComponent<Probe>();
        Linear(probe.Box, 1f, 1f);
        Run(f, 0.1f);
        // In the one frame that ran, Update still saw 0 and LateUpdate already saw 0.1.
        Assert.Equal(new[] { 0f, 0.1f }, probe.Seen.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var f = new HostFixture();
        var go = new GameObject("busy");
        var box = new Box();
        // The mix covers position, rotation, scale and a sequence with nested tweens. All of them
        // loop without end, so loop changes fall within the measured updates and none of them
        // finishes.
        go.transform.DOMove(new System.Numerics.Vector3(1, 2, 3), 1f).SetLoops(-1, LoopType.Yoyo);
        go.transform.DOLocalRotate(new System.Numerics.Vector3(0, 0, 360), 0.7f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental);
        go.transform.DOPunchScale(System.Numerics.Vector3.One, 0.5f).SetLoops(-1);
        Tweens.Sequence().Append(Linear(box, 1f, 0.3f)).AppendCallback(() => { }).Join(go.transform.DOShakeRotation(0.4f)).SetLoops(-1, LoopType.Yoyo);
        // Starts the tweens and takes them through their first loops, so one-time allocations
        // happen before measuring begins.
        Run(f, 1f);
        var tweens = f.Host.World.Tweens;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
            tweens.Update();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The sequence counts as one; the tweens inside it are not counted on their own.
        Assert.Equal(4, tweens.TotalPlaying);
    }
}
