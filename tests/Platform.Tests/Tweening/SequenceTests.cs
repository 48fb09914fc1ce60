/*
 * Checks how a Sequence lays its children out in time and drives them as one tween. Each test
 * builds a sequence from linear Box tweens or transform tweens, steps the host in 0.1 s frames
 * through TweenKit.Run, and compares values, callback counts or a journal of game times. The
 * HostFixture must exist before tweens are made and stay open while they run. Entries take their
 * place when added, so the order of the building calls decides the timeline.
 */
using Platform.Logging;
using Platform.Objects;
using Platform.Timing;
using Platform.Tweening;
using static Platform.Tests.Tweening.TweenKit;

namespace Platform.Tests.Tweening;

public class SequenceTests
{
    /// <summary>Notes the game time at which something happened, rounded to the frame.</summary>
    private static Action Note(List<string> journal, string what) => () => journal.Add($"{what}@{MathF.Round(Time.time, 2)}");

    [Fact]
    public void Append_join_insert_interval_prepend_and_callbacks_lay_out_the_timeline()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var a = new Box();
        // Before the prepend: append 0 to 1, join 0 to 0.5, insert 0.3 to 0.5, interval to 1.5,
        // callback at 1.5, then a 0.2 delay and a 0.5 tween up to 2.2. Prepending 0.2 shifts every
        // entry already there, giving 2.4 in total and moving the inserted callback from 0.6 to
        // 0.8.
        var sequence = Tweens.Sequence()
            .Append(Linear(a, 1f, 1f).OnStart(Note(journal, "append")))
            .Join(Linear(new Box(), 1f, 0.5f).OnStart(Note(journal, "join")))
            .Insert(0.3f, Linear(new Box(), 1f, 0.2f).OnStart(Note(journal, "insert")))
            .AppendInterval(0.5f)
            .AppendCallback(Note(journal, "callback"))
            .Append(Linear(new Box(), 1f, 0.5f).SetDelay(0.2f).OnStart(Note(journal, "delayed")))
            .InsertCallback(0.6f, Note(journal, "inserted callback"))
            .Prepend(Linear(new Box(), 1f, 0.2f).OnStart(Note(journal, "prepend")))
            .OnComplete(Note(journal, "done"));
        Assert.Equal(2.4f, sequence.Duration(), 4);
        Run(f, 3f);
        // The prepended tween begins at 0 but is first noticed in the frame that ends at 0.1.
        Assert.Equal(new[]
        {
            "prepend@0.1", "append@0.2", "join@0.2", "insert@0.5", "inserted callback@0.8",
            "callback@1.7", "delayed@1.9", "done@2.4",
        }, journal);
        Assert.Equal(1f, a.Value);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Incremental)] // plays as a restart
    public void A_restarting_sequence_rewinds_its_children_and_runs_its_callbacks_every_loop(LoopType loopType)
    {
        using var f = new HostFixture();
        var scale = new Box { Value = 1f };
        var starts = 0;
        var calls = 0;
        // One pass lasts 1 s. Both tweens drive the same box, so a new pass has to put it back to
        // 1 before the first tween plays; otherwise that tween would set out from the 0.5 left by
        // the second.
        Tweens.Sequence()
            .AppendCallback(() => starts++)
            .Append(Linear(scale, 2f, 0.5f))
            .AppendCallback(() => calls++)
            .Append(Linear(scale, 0.5f, 0.5f))
            .SetLoops(3, loopType);
        Run(f, 1.3f);
        // At 1.3 s the second pass has run its opening callback but has not reached the middle one
        // at 0.5 s.
        Assert.Equal((2, 1), (starts, calls));
        Assert.Equal(1.6f, scale.Value, 4); // the second pass of the first tween: 1 -> 2, 3/5 of the way
        Run(f, 2f);
        Assert.Equal((3, 3), (starts, calls));
        Assert.Equal(0.5f, scale.Value);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_through_its_children_to_the_first_start_value()
    {
        using var f = new HostFixture();
        var x = new Box();
        var y = new Box();
        Tweens.Sequence().Append(Linear(x, 1f, 0.5f)).Append(Linear(y, 1f, 0.5f)).SetLoops(2, LoopType.Yoyo);
        // 0.2 s into the way back the head stands at 0.8 s: x is still at its end and y is at 0.3
        // / 0.5 = 0.6.
        Run(f, 1.2f);
        Assert.Equal((1f, 0.6f), (x.Value, MathF.Round(y.Value, 4)));
        // The head is now at 0.2 s, so y has been rewound fully and x is at 0.2 / 0.5 = 0.4.
        Run(f, 0.6f);
        Assert.Equal((0.4f, 0f), (MathF.Round(x.Value, 4), y.Value));
        Run(f, 0.2f);
        Assert.Equal((0f, 0f), (x.Value, y.Value));
    }

    [Fact]
    public void Nested_sequences_and_sequence_easing_shape_the_children()
    {
        using var f = new HostFixture();
        var box = new Box();
        var inner = Tweens.Sequence().AppendInterval(0.5f).Append(Linear(box, 10f, 0.5f));
        // The ease bends the head of the outer sequence, and the inner one follows that bent time.
        // The total is 1 + 0.5 + 0.5 = 2 s.
        var outer = Tweens.Sequence().AppendInterval(1f).Append(inner).SetEase(Ease.InQuad);
        Assert.Equal(2f, outer.Duration());
        Run(f, 1.6f); // head at 2 * 0.8^2 = 1.28 s: inner at 0.28 s, still in its interval
        Assert.Equal(0f, box.Value);
        Run(f, 0.2f); // head at 2 * 0.9^2 = 1.62 s: inner tween at 0.12 of 0.5 s
        Assert.Equal(2.4f, box.Value, 3);
        Assert.True(outer.IsPlaying);
        Assert.Equal(0, Tweens.TotalPlaying - 1); // children do not count on their own
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Completing_a_sequence_sends_every_child_to_its_end(bool withCallbacks, int expectedCalls)
    {
        using var f = new HostFixture();
        var a = new Box();
        var b = new Box();
        var calls = 0;
        // The three calls are the first child's own completion, the callback entry and the
        // completion of the sequence. Without callbacks the values must still reach their ends.
        var sequence = Tweens.Sequence()
            .Append(Linear(a, 1f, 1f).OnComplete(() => calls++))
            .AppendCallback(() => calls++)
            .Append(Linear(b, 2f, 1f))
            .OnComplete(() => calls++);
        Run(f, 0.5f);
        sequence.Complete(withCallbacks);
        Assert.Equal((1f, 2f), (a.Value, b.Value));
        Assert.Equal(expectedCalls, calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Kill_or_complete_by_target_reaches_a_sequence_holding_that_target()
    {
        using var f = new HostFixture();
        var layer = new GameObject("layer").transform;
        var sequence = Tweens.Sequence().Insert(0.2f, layer.DOScale(0.01f, 0.2f)).Append(Linear(new Box(), 1f, 1f));
        Assert.True(Tweens.IsTweening(layer));
        // The count is 1 for the sequence, not for the child that matched. The whole sequence
        // completes, which carries the unstarted scale tween to its end too.
        Assert.Equal(1, Tweens.Complete(layer));
        Assert.False(sequence.IsActive);
        Assert.Equal(0.01f, layer.localScale.X, 5);
    }

    [Fact]
    public void Bad_entries_are_refused_with_a_warning_and_leave_the_sequence_as_it_was()
    {
        using var f = new HostFixture();
        var warnings = Messages(f, LogType.Warning);
        var box = new Box();
        var started = Linear(new Box(), 1f, 1f);
        Run(f, 0.1f);
        var first = Tweens.Sequence();
        var owned = Linear(box, 1f, 0.5f);
        first.Append(owned);
        // Three warnings come from here: owned already belongs to first, started has already run a
        // frame, and null is no tween.
        var second = Tweens.Sequence().Append(owned).Append(started).Append(null!);
        second.Append(first); // nesting is fine; the loops below are not
        // Refused, as second already holds first and would contain itself. The next line is
        // refused as well, since first already has a parent; that makes five warnings.
        first.Append(second);
        second.Append(first);
        // Only first's 0.5 s counts. Had started been accepted, its 1 s would show here.
        Assert.Equal(0.5f, second.Duration());
        Assert.Equal(0.5f, first.Duration());
        Assert.Equal(5, warnings.Count);
    }

    [Fact]
    public void A_child_whose_target_is_destroyed_drops_out_while_the_rest_plays_on()
    {
        using var f = new HostFixture();
        var doomed = new GameObject("doomed");
        var box = new Box();
        var sequence = Tweens.Sequence().Join(doomed.transform.DOMoveX(5f, 1f)).Join(Linear(box, 1f, 1f));
        Run(f, 0.3f);
        // The move has 0.7 s left. The sequence must drop it without stopping the box tween beside
        // it, and still finish at 1 s.
        EngineObject.Destroy(doomed);
        Run(f, 1f);
        Assert.Equal(1f, box.Value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void An_endless_tween_plays_one_loop_inside_a_sequence()
    {
        using var f = new HostFixture();
        var sequence = Tweens.Sequence().Append(Linear(new Box(), 1f, 0.5f).SetLoops(-1));
        // An infinite child would leave no end to append after, so it counts as one 0.5 s loop.
        Assert.Equal(0.5f, sequence.Duration());
    }
}
