/*
 * Checks tweens that stay alive after their end because auto-kill is off. They run to the end,
 * rest there, and are replayed from the value their getter then gives, either directly or through
 * a slot that keeps one tween for many plays. Only a kill ends them; after it a direct replay is
 * refused and a slot makes a new tween. Each test drives its own host in fixed frames and reads
 * the result from a Box.
 */
using Platform.Logging;
using Platform.Tweening;
using static Platform.Tests.Tweening.TweenKit;

namespace Platform.Tests.Tweening;

/// <summary>Tweens kept alive at their end and played again, as things animated over and over use them.</summary>
public class KeptTweenTests
{
    [Fact]
    public void A_kept_tween_rests_alive_at_its_end_and_replays_from_where_its_value_stands()
    {
        using var f = new HostFixture();
        var box = new Box();
        var completed = 0;
        var tween = Linear(box, 10f, 1f).SetAutoKill(false).SetTarget(box).OnComplete(() => completed++);
        Run(f, 1.5f);
        Assert.Equal((10f, 1, true, true), (box.Value, completed, tween.IsActive, tween.IsComplete));
        // A resting tween is still active but no longer counts as tweening its target.
        Assert.False(Tweens.IsTweening(box));

        box.Value = 4f;
        // The replay runs from the 4 set by hand, not from the old start or end. After the 0.5 s
        // delay, 1 s of the 2 s way to 0 gives 2.
        tween.Replay(0f, 2f).SetDelay(0.5f).SetEase(Ease.Linear);
        Run(f, 0.5f);
        Assert.Equal(4f, box.Value);
        Run(f, 1f);
        Assert.Equal(2f, box.Value, 4);
        Run(f, 1f);
        Assert.Equal((0f, 2, true), (box.Value, completed, tween.IsActive));
    }

    [Fact]
    public void Completing_a_kept_tween_leaves_it_alive_and_only_a_kill_ends_it()
    {
        using var f = new HostFixture();
        var box = new Box();
        var tween = Linear(box, 10f, 1f).SetAutoKill(false).SetTarget(box);
        Run(f, 0.3f);

        Tweens.Complete(box);
        // The second call meets a tween already at its end and must neither move nor kill it.
        Tweens.Complete(box);
        Assert.Equal((10f, true), (box.Value, tween.IsActive));

        tween.Kill();
        // Collecting starts after the kill, so the warning found below comes from the replay.
        var warnings = Messages(f, LogType.Warning);
        tween.Replay(3f, 1f);
        Run(f, 1f);
        Assert.Equal(10f, box.Value);
        Assert.Contains(warnings, w => w.StartsWith("Replay ignored"));
    }

    [Fact]
    public void Replaying_a_paused_or_running_tween_plays_it_anew_towards_the_new_end()
    {
        using var f = new HostFixture();
        var box = new Box();
        var tween = Linear(box, 10f, 1f).SetAutoKill(false);
        Run(f, 0.5f);
        tween.Pause();

        tween.Replay(0f, 1f);
        Run(f, 0.5f);

        // The tween stood at 5 when replayed, so half of the way to 0 is 2.5. The replay also
        // lifted the pause.
        Assert.Equal(2.5f, box.Value, 4);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_kept_slot_makes_its_tween_once_and_anew_only_after_a_kill()
    {
        using var f = new HostFixture();
        var box = new Box();
        Tweener<float>? slot = null;
        var made = 0;
        // The factory runs only when the slot holds no living tween; otherwise the same tween is
        // replayed. The counter made tells the two apart.
        Tweener<float> Play(float end) => Tweens.Replay(ref slot, box, end, 0.2f, (b, e, d) =>
        {
            made++;
            return Linear(b, e, d);
        });

        var first = Play(5f);
        Run(f, 0.3f);
        var second = Play(1f);
        Run(f, 0.3f);
        Assert.Same(first, second);
        Assert.Equal((1f, 1), (box.Value, made));

        second.Kill();
        Play(7f);
        Run(f, 0.3f);
        Assert.Equal((7f, 2), (box.Value, made));
    }

    [Fact]
    public void A_warm_replay_allocates_nothing()
    {
        using var f = new HostFixture(step: 0.02f);
        var box = new Box();
        var tween = Linear(box, 1f, 0.05f).SetAutoKill(false);
        var frame = 0;
        void Frame()
        {
            // At 0.02 s a frame, a 0.05 s run ends in its third frame, so a replay in each fourth
            // frame meets a resting tween. The ends alternate between 0 and 1 to give each replay
            // a real way to go.
            if (++frame % 4 == 0)
                tween.Replay(frame % 8 == 0 ? 1f : 0f, 0.05f).SetEase(Ease.OutBack);
            f.Host.Step(0.02f);
        }

        var run = FrameAllocations.Measure(Frame, 50, 200);

        Assert.True(run.TotalBytes == 0, run.ToString());
        Assert.True(tween.IsActive);
    }
}
