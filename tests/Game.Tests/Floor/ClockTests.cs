/*
 * Checks the game clock: when it ticks, how taps speed it up, and how speed level and remote
 * tuning set its period. The constructor builds a tuning component, a clock and a card manager
 * inside a headless host, and a listener records the frame number of each tick. Tests then change
 * static tuning values or the speed level, step the host by hand and compare tick frames or the
 * computed period. The fixture must exist before the components are created, and it is disposed
 * after each test.
 */
using KTFerro.UI.Scripts.IncrementalUI;
using Platform.Objects;

namespace Game.Tests.Floor;

public sealed class ClockTests : IDisposable
{
    private readonly GameHostFixture _fixture = new(step: 0.25f);
    private readonly RemoteConfigManager _tuning;
    private readonly TimeManager _clock;
    private readonly List<int> _tickFrames = [];

    public ClockTests()
    {
        // With a base of 1 s and the default step of 0.25 s, one period is exactly four frames,
        // which keeps the expected tick frames whole numbers.
        RemoteConfigManager.TimerBase = 1f;
        var managers = new GameObject("Managers");
        _tuning = managers.AddComponent<RemoteConfigManager>();
        _clock = managers.AddComponent<TimeManager>();
        // The clock reads the speed level through the upgrade cards' manager, as in the game scene.
        var speedData = _tuning.speedData;
        EngineObject.Instantiate(new Prefab("Cards", () =>
        {
            var cards = new GameObject("Cards");
            var speed = cards.AddComponent<IncrementalFiniteCard>();
            // The card shares the tuning component's data object, so a CurrentIndex set through
            // _tuning.speedData is the level the clock reads.
            speed.incrementalData = speedData;
            cards.AddComponent<IncrementalManager>().incrementalList = [speed];
            return cards;
        }));
        _clock.OnTimerActivated += () => _tickFrames.Add(Platform.Timing.Time.frameCount);
    }

    public void Dispose() => _fixture.Dispose();

    private void Frames(int count, float dt = 0.25f)
    {
        for (var i = 0; i < count; i++)
            _fixture.Host.Step(dt);
    }

    [Fact]
    public void Without_taps_ticks_come_once_per_base_period_from_the_start()
    {
        var start = Platform.Timing.Time.frameCount;
        Frames(12);

        Assert.Equal([start + 4, start + 8, start + 12], _tickFrames);
        Assert.Equal(1f, _clock.decrementMultiplier);
        Assert.Equal(0f, _clock.CurrentError);
    }

    /// <summary>
    /// The clock pays at most one tick per frame and carries the debt over. After 0.25 s, 0.75 s
    /// remain; a 3.1 s frame leaves -2.35, and its tick adds 1 for -1.35. Two frames of 0.01 s with
    /// a tick each give -0.36 and then 0.63, and the last frame leaves 0.62.
    /// </summary>
    [Fact]
    public void A_frame_of_several_periods_ticks_once_and_then_once_a_frame_until_caught_up()
    {
        Frames(1);
        var frame = Platform.Timing.Time.frameCount;
        _fixture.Host.Step(3.1f);
        Frames(3, 0.01f);

        Assert.Equal([frame + 1, frame + 2, frame + 3], _tickFrames);
        Assert.InRange(_clock.timerCurrent, 0.6f, 0.7f);
    }

    [Fact]
    public void A_tap_adds_the_tap_increase_and_decays_a_fraction_per_frame()
    {
        Frames(1);
        _clock.SpeedUp();
        Assert.Equal(1.6f, _clock.decrementMultiplier, 5);

        // Decay counts frames, not seconds: each frame removes 1% of the part above 1. After 100
        // frames the extra 0.6 is down to about 0.22, however short the frames were.
        Frames(100, 0.001f);

        Assert.Equal(1f + 0.6f * MathF.Pow(0.99f, 100), _clock.decrementMultiplier, 4);
        Assert.Equal(_clock.TimerBaseWithIncrementals / _clock.decrementMultiplier, _clock.TimerBaseWithMultiplier, 5);
    }

    /// <summary>
    /// A rate of 5 acts as 1 and drops the whole tap bonus in one frame, while -1 acts as 0 and
    /// leaves the multiplier at 1.6.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-1f, 1.6f)]
    [InlineData(1f, 1f)]
    public void The_idle_decay_rate_is_clamped_to_zero_and_one(float rate, float after)
    {
        RemoteConfigManager.IdleDecreaseRate = rate;
        Frames(1);
        _clock.SpeedUp();
        Frames(3, 0.01f);

        Assert.Equal(after, _clock.decrementMultiplier, 5);
    }

    /// <summary>
    /// The period is the base times 0.9 per level. Level 17 gives 1.2 × 0.9^17 = 0.2001, just above
    /// the minimum of 0.2, and level 18 would give 0.180, so it is held at 0.2. A negative level
    /// counts as level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1.2f)]
    [InlineData(5, 0.70862f)]
    [InlineData(17, 0.2001f)]
    [InlineData(18, 0.2f)]
    [InlineData(40, 0.2f)]
    [InlineData(-3, 1.2f)]
    public void The_period_shrinks_by_the_factor_per_speed_level_within_its_limits(int level, float period)
    {
        RemoteConfigManager.TimerBase = 1.2f;
        _tuning.speedData.CurrentIndex = level;

        Assert.Equal(period, _clock.TimerBaseWithIncrementals, 3);
    }

    [Fact]
    public void The_period_follows_a_new_speed_level_and_a_retune_after_it_was_read()
    {
        RemoteConfigManager.TimerBase = 1.2f;
        Assert.Equal(1.2f, _clock.TimerBaseWithIncrementals, 5);

        _tuning.speedData.CurrentIndex = 5;
        Assert.Equal(0.70862f, _clock.TimerBaseWithIncrementals, 4);

        // The earlier reads matter here, since a period cached by level alone would now be stale.
        // 1.2 × 0.5^5 is 0.0375, so the minimum decides the result, and it still does with a base
        // of 2, which gives 0.0625.
        RemoteConfigManager.SpeedIncrementalMultiplier = 0.5f;
        Assert.Equal(0.2f, _clock.TimerBaseWithIncrementals, 5);

        RemoteConfigManager.TimerMinimum = 0.1f;
        Assert.Equal(0.1f, _clock.TimerBaseWithIncrementals, 5);

        RemoteConfigManager.TimerBase = 2f;
        Assert.Equal(0.1f, _clock.TimerBaseWithIncrementals, 5);
    }

    [Fact]
    public void Taps_shorten_the_real_period_between_ticks()
    {
        // Without decay the two taps hold the multiplier at 1 + 2 × 0.6 = 2.2 for the whole run,
        // so the tick count can be worked out by hand.
        RemoteConfigManager.IdleDecreaseRate = 0f;
        Frames(1);
        _clock.SpeedUp();
        _clock.SpeedUp();
        var before = _tickFrames.Count;

        Frames(9);

        // 2.2 times faster: the 0.75 s left and then 4.95 periods in nine frames of 0.25 s.
        Assert.Equal(5, _tickFrames.Count - before);
    }

    /// <summary>
    /// Level 3 gives 1 × 0.9^3 = 0.729 whenever a bad value is rejected and the old one stays. The
    /// minimum never lifts the period above the base: a base of 0.1 gives 0.1 despite the minimum
    /// of 0.2, and a minimum of 5 gives the base of 1. An empty rejected key means that no warning
    /// may appear.
    /// </summary>
    [Theory]
    [InlineData("""{ "timer_base": "0.1" }""", 0.1f, "")]
    [InlineData("""{ "timer_minimum": "5" }""", 1f, "")]
    [InlineData("""{ "timer_base": "0" }""", 0.729f, "timer_base")]
    [InlineData("""{ "timer_base": "-2" }""", 0.729f, "timer_base")]
    [InlineData("""{ "timer_minimum": "0" }""", 0.729f, "timer_minimum")]
    [InlineData("""{ "speed_incremental_decrease_multiplier": "-1" }""", 0.729f, "speed_incremental_decrease_multiplier")]
    [InlineData("""{ "tap_increase": "-3" }""", 0.729f, "tap_increase")]
    public void A_retune_keeps_the_clock_ticking_and_names_a_rejected_key(string json, float period, string rejected)
    {
        _tuning.speedData.CurrentIndex = 3;
        _fixture.LoadRemote(json);
        Frames(1);
        _clock.SpeedUp();
        Frames(40);

        Assert.Equal(period, _clock.TimerBaseWithIncrementals, 5);
        Assert.NotEmpty(_tickFrames);
        Assert.True(float.IsFinite(_clock.TimerBaseWithMultiplier) && _clock.TimerBaseWithMultiplier > 0f);
        Assert.Empty(_fixture.LogsOf(Platform.Logging.LogType.Error).Concat(_fixture.LogsOf(Platform.Logging.LogType.Exception)));
        var warnings = _fixture.LogsOf(Platform.Logging.LogType.Warning).ToList();
        if (rejected.Length == 0)
            Assert.Empty(warnings);
        else
            Assert.Contains(warnings, w => w.Contains($"'{rejected}'", StringComparison.Ordinal));
    }
}
