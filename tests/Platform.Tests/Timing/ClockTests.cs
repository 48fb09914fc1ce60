/*
 * Checks game time, real time, frame count and wall clock as frames advance them. Time passes by
 * the steps given to RunFor or Advance, so hours of game time need no real waiting.
 */
using Platform.Timing;

namespace Platform.Tests.Timing;

public class ClockTests
{
    [Fact]
    public void Scaled_time_stops_at_time_scale_zero_while_real_time_goes_on()
    {
        using var f = new HostFixture();
        f.Host.RunFor(1f, 0.1f);
        Time.timeScale = 0f;
        f.Host.RunFor(1f, 0.1f);
        Assert.Equal(1f, Time.time, 4);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
        Assert.Equal(2f, Time.unscaledTime, 4);
        Assert.Equal(2f, Time.realtimeSinceStartup, 4);
        // Two runs of 1 s in steps of 0.1 s give 20 frames: a time scale of 0 stops scaled time,
        // not frames.
        Assert.Equal(20, Time.frameCount);
    }

    [Fact]
    public void A_day_of_frames_keeps_the_clock_exact()
    {
        using var f = new HostFixture(step: 1f / 60f);
        var clock = f.Host.World.Clock;
        // Makes 5,184,000 steps. A running float sum would drift, since near 86,400 neighbouring
        // floats are 1/128 s apart, almost half a step.
        for (var i = 0; i < 24 * 3600 * 60; i++)
            clock.Advance(1f / 60f);
        Assert.Equal(24 * 3600.0, clock.timeAsDouble, 0);
        Assert.Equal(24 * 3600f, clock.time, 0);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(2.5f, 2.5f)]
    public void The_time_scale_is_never_negative(float asked, float expected)
    {
        using var f = new HostFixture();
        Time.timeScale = asked;
        Assert.Equal(expected, Time.timeScale);
    }

    [Fact]
    public void The_headless_wall_clock_moves_with_the_stepped_real_time_whatever_the_time_scale()
    {
        var before = DateTimeOffset.UtcNow;
        using var f = new HostFixture();
        var start = Time.utcNow;
        Assert.InRange(start, before.AddSeconds(-1), DateTimeOffset.UtcNow.AddSeconds(1));
        Time.timeScale = 0f;
        f.Host.RunFor(300f, 1f);
        // 300 steps of 1 s move the wall clock by 300 s although scaled time stands still.
        Assert.Equal(300.0, (Time.utcNow - start).TotalSeconds, 3);
    }
}
