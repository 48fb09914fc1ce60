/*
 * Checks the helpers that step a host until something has happened: StepUntil waits for a
 * condition and returns the frames it took, and RunToEnd drives a routine to its end. Both stop at
 * maxFrames with a FrameLimitException, so waiting in vain fails instead of running forever.
 */
using System.Collections;

namespace Platform.Tests.Support;

public class HostSteppingTests
{
    [Fact]
    public void Stepping_until_a_condition_counts_the_frames_it_took_and_a_condition_already_met_takes_none()
    {
        using var f = new HostFixture(step: 0.25f);
        // Counted from here, as the frame count need not be 0 once the fixture is built.
        var start = f.Host.World.Clock.frameCount;

        Assert.Equal(0, f.Host.StepUntil(() => true, "nothing"));
        Assert.Equal(4, f.Host.StepUntil(() => f.Host.World.Clock.frameCount - start == 4, "four frames"));
    }

    [Fact]
    public void The_frame_limit_fails_with_what_was_awaited_and_how_long_it_ran()
    {
        using var f = new HostFixture(step: 0.25f);

        var late = Assert.Throws<FrameLimitException>(() => f.Host.StepUntil(() => false, "the door to open", maxFrames: 8));

        // 8 frames of 0.25 s make the 2 s in the message.
        Assert.Equal("Still waiting for the door to open after 8 frames (2 s of game time).", late.Message);
    }

    [Fact]
    public void A_routine_is_run_to_its_end_or_fails_at_the_limit()
    {
        using var f = new HostFixture();
        var ran = new List<int>();
        IEnumerator Counting(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                ran.Add(i);
                yield return null;
            }
        }

        f.Host.RunToEnd(Counting(3));
        // Checked before the second routine, which adds to the same list.
        Assert.Equal([0, 1, 2], ran);
        Assert.Throws<FrameLimitException>(() => f.Host.RunToEnd(Counting(100), maxFrames: 10));
    }
}
