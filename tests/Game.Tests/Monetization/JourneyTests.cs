/*
 * Runs the chain of user journeys against a simulated game: a journey begins, counts down,
 * completes with a review or ad prompt, and the next one begins. Each test builds its own host,
 * usually with a stored report that says where the last run stopped, then calls Setup or goes
 * through the boot. From there it steps frames until a named event appears and compares event
 * times, the event list and the stored report. Times come from the simulated clock, so five
 * minutes away from the game need no real waiting.
 */
using MintFloor.Scenes;
using Platform.Logging;
using Platform.Storage;
using Platform.Timing;

namespace Game.Tests.Monetization;

public sealed class JourneyTests
{
    /// <summary>
    /// Read from the stored settings on each access, so it shows what a restart would find at that
    /// moment.
    /// </summary>
    private static string Report => StoredSettings.GetString(UserJourneyReporter.LatestReportKey);

    [Fact]
    public void A_first_start_begins_journey_1_at_boot_asks_for_a_review_a_minute_later_and_begins_journey_2_two_seconds_after()
    {
        using var run = new AdsHost(throughBoot: true);

        var begun = run.StepUntilEvent("001_journey_begin");
        // The begin is timed from the start of the run, so this range covers the boot that comes
        // before the journey.
        Assert.InRange(begun, 2.0, 2.6);
        Assert.Equal("Journey_1_Started", Report);

        var completed = run.StepUntilEvent("001_journey_completed");
        // The last argument is a tolerance in seconds, here and in the other time checks with a
        // fraction: 59.5 to 60.5 passes.
        Assert.Equal(60.0, completed - begun, 0.5);
        Assert.Equal("Journey_1_Completed", Report);
        Assert.Equal(60.0, Assert.Single(run.CompletedDurations()), 0.5);
        // The review request is looked for a couple of frames after the completion event, not in
        // the same frame.
        run.Host.StepFrames(2);
        Assert.Contains(run.Log.Of(LogType.Log), l => l.StartsWith("-----> Store review requested", StringComparison.Ordinal));

        var next = run.StepUntilEvent("002_journey_begin");
        Assert.Equal(2.0, next - completed, 0.5);
        Assert.Equal("Journey_2_Started", Report);
        Assert.Equal(["001_journey_begin", "001_journey_completed", "002_journey_begin"], run.JourneyEvents());
        Assert.Equal(GameScene.Name, Platform.Scenes.SceneManager.GetActiveScene().name);

        // The publisher client keeps them, one JSON object a line, in the data folder.
        var lines = File.ReadAllLines(Path.Combine(run.DataFolder, "events.jsonl")).Where(l => l.Contains("_journey_")).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Contains("\"name\":\"002_journey_begin\"", lines[2]);
    }

    /// <summary>
    /// Each row holds the stored report, the events expected straight after Setup, the completion
    /// event and the countdown in seconds. Journey_7_Completed begins journey 8 with 90 s, while
    /// Journey_3_Started carries on with journey 3 and sends no second begin. Journey_0_Started is
    /// treated as journey 1 already under way.
    /// </summary>
    public static TheoryData<string?, string[], string, int> StoredReports => new()
    {
        { null, ["001_journey_begin"], "001_journey_completed", 60 },
        { "Journey_7_Completed", ["008_journey_begin"], "008_journey_completed", 90 },
        { "Journey_3_Started", [], "003_journey_completed", 90 },
        { "Journey_0_Started", [], "001_journey_completed", 60 },
        { "Journey_2_Started", [], "002_journey_completed", 60 },
        { "Journey_1_Completed", ["002_journey_begin"], "002_journey_completed", 60 },
    };

    [Theory]
    [MemberData(nameof(StoredReports))]
    public void Setup_resumes_a_started_journey_without_a_new_begin_and_begins_the_one_after_a_completed_one(
        string? report, string[] begunAtSetup, string completion, int countdown)
    {
        using var run = new AdsHost(report);
        run.Journeys.Setup();
        // Taken right after Setup, because a resumed journey counts its whole countdown again from
        // here.
        var start = Time.realtimeSinceStartupAsDouble;
        Assert.Equal(begunAtSetup, run.JourneyEvents());

        var completed = run.StepUntilEvent(completion);

        Assert.Equal(countdown, completed - start, 0.5);
        Assert.Equal(begunAtSetup.Concat([completion]), run.JourneyEvents());
        Assert.Empty(run.Log.Of(LogType.Warning));
    }

    /// <summary>
    /// These cover a missing number, a number that is no number, one too large for a 32-bit integer
    /// (the maximum is 2147483647), and text of no known form.
    /// </summary>
    [Theory]
    [InlineData("Journey")]
    [InlineData("Journey_x_Started")]
    [InlineData("Journey_99999999999_Completed")]
    [InlineData("banana")]
    public void A_stored_report_of_another_shape_is_read_as_none_with_one_warning(string report)
    {
        using var run = new AdsHost(report);

        run.Journeys.Setup();

        Assert.Single(run.Log.Of(LogType.Warning), w => w.Contains(report, StringComparison.Ordinal));
        Assert.Equal(["001_journey_begin"], run.JourneyEvents());
        Assert.Equal("Journey_1_Started", Report);
    }

    [Fact]
    public void Focus_lost_for_five_minutes_holds_the_countdown_and_is_left_out_of_the_duration()
    {
        using var run = new AdsHost();
        run.Journeys.Setup();
        var start = Time.realtimeSinceStartupAsDouble;
        run.Host.RunFor(20f, 0.25f);

        run.Host.SetFocus(false);
        run.Host.RunFor(300f, 0.25f);
        // The last argument is a count of decimals, so the elapsed time must round to 20 even
        // though 300 s have gone by without focus.
        Assert.Equal(20f, run.Journeys.elapsedTime, 0);
        run.Host.SetFocus(true);
        var completed = run.StepUntilEvent("001_journey_completed");

        // On the clock the journey takes 60 + 300 = 360 s, but the duration it reports is still 60
        // s.
        Assert.Equal(360.0, completed - start, 0.6);
        Assert.Equal(60.0, Assert.Single(run.CompletedDurations()), 0.6);
    }

    [Fact]
    public void Focus_lost_while_the_review_prompt_waits_still_begins_the_next_journey_once_focus_returns()
    {
        using var run = new AdsHost();
        run.Journeys.Setup();
        run.StepUntilEvent("001_journey_completed");
        run.Host.StepFrames(2);

        run.Host.SetFocus(false);
        run.Host.RunFor(10f, 0.25f);
        Assert.DoesNotContain("002_journey_begin", run.JourneyEvents());
        run.Host.SetFocus(true);

        // No frame is stepped after focus returns, so the next journey has to begin within the
        // focus call itself.
        Assert.Equal(["001_journey_begin", "001_journey_completed", "002_journey_begin"], run.JourneyEvents());
        Assert.Equal("Journey_2_Started", Report);
    }

    /// <summary>
    /// Each row holds the stored report, the second at which the video succeeds, the elapsed time
    /// right after it and the seconds then left. In journey 3 the countdown is 90 s: at 80 s only
    /// 10 would be left, so the elapsed time drops to 30; at 20 s there are 70 left and nothing
    /// moves.
    /// </summary>
    public static TheoryData<string?, int, float, float> RewardedSuccesses => new()
    {
        // Regular journey 3: at least 60 s stay after a rewarded video; earlier successes change nothing.
        { "Journey_2_Completed", 80, 30f, 60f },
        { "Journey_2_Completed", 20, 20f, 70f },
        // Journey 2 starts over; the review prompt of journey 1 does not move.
        { "Journey_1_Completed", 30, 0f, 60f },
        { null, 50, 50f, 10f },
    };

    [Theory]
    [MemberData(nameof(RewardedSuccesses))]
    public void A_rewarded_success_leaves_at_least_the_delay_before_the_journeys_prompt(string? report, int secondsIn, float elapsedAfter, float remaining)
    {
        using var run = new AdsHost(report, debugAds: true);
        run.Journeys.Setup();
        // Read after Setup, so it is the journey now running: Journey_2_Completed gives 3 and the
        // event 003_journey_completed.
        var level = UserJourneyReporter.JourneyLevel;
        run.Host.StepUntil(() => run.Journeys.elapsedTime >= secondsIn, $"{secondsIn} s of the journey");
        var granted = 0;

        run.Ads.RewardedVideoHandler.OnSuccess(() => granted++).ShowRewarded("test_reward");
        var rewardedAt = Time.realtimeSinceStartupAsDouble;

        Assert.Equal(1, granted);
        // There is no tolerance here, so the elapsed time must be exactly the row's value.
        Assert.Equal(elapsedAfter, run.Journeys.elapsedTime);
        var completed = run.StepUntilEvent($"{level:D3}_journey_completed");
        Assert.Equal(remaining, completed - rewardedAt, 1.0);
    }

    [Fact]
    public void Journey_numbers_are_written_with_at_least_three_digits_and_regular_countdowns_clamp_to_the_table()
    {
        using var run = new AdsHost("Journey_1233_Completed");
        UserJourneyReporter.RegularInterTimerDuration = [10, 20, 30];
        run.Journeys.Setup();
        Assert.Equal(["1234_journey_begin"], run.JourneyEvents());
        // Journey 1234 lies far past the three entries, so the last one, 30, applies.
        Assert.Equal(30, UserJourneyReporter.GetRegularInterDuration());

        // Journey 3 is the first regular journey and takes the first entry, 10. The delay kept
        // after a rewarded video stays 60 and does not follow the table.
        UserJourneyReporter.JourneyLevel = 3;
        Assert.Equal(10, UserJourneyReporter.GetRegularInterDuration());
        Assert.Equal(60, UserJourneyReporter.GetRegularInterDelayDuration());
    }
}
