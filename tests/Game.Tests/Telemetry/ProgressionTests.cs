/*
 * Feeds level events to the telemetry client on a hand-driven clock and checks the progression and
 * monitoring records that end up in RequestQueueSystem.requestQueue. AdvanceTo moves the clock,
 * Report passes one event to both handlers, and Sent reads the queued progression records back
 * from their JSON. Level, try count and frame samples live in static members of ProgressionTracker
 * and MonitoringSystem, so a test's result depends on the order of its events.
 */
using Platform.Storage;
using Platform.Timing;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class ProgressionTests : IDisposable
{
    private readonly TelemetryHost _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Steps by the difference from the present time, so the target must not lie before the current
    /// clock.
    /// </summary>
    private void AdvanceTo(float clock) => _run.Host.Step(clock - Time.time);

    private static void Report(LevelEvent kind, CustomData? data = null)
    {
        TolvaBase.HandleProgressionData(kind, data);
        TolvaBase.HandleMonitoringData(kind);
    }

    /// <summary>
    /// Reads without removing anything and keeps queue order, so Sent()[1] is the second
    /// progression record since the test began.
    /// </summary>
    private static List<ProgressionData> Sent() => RequestQueueSystem.requestQueue
        .Where(r => r.requestType == RequestType.PROGRESSION)
        .Select(r => TolvaJson.FromJson<ProgressionData>(r.data)!).ToList();

    [Fact]
    public void The_first_start_of_a_fresh_install_is_level_1_try_1()
    {
        Report(LevelEvent.Start);

        var start = Assert.Single(Sent());
        Assert.Equal(("start", "1", 1, 0.0), (start.type, start.level, start.level_try_count, start.level_duration));
    }

    [Fact]
    public void A_completion_carries_the_level_it_completed_its_duration_and_custom_data()
    {
        AdvanceTo(10.0f);
        Report(LevelEvent.Start);
        AdvanceTo(75.26f);

        Report(LevelEvent.Complete, new CustomData().AddObject("score", 0));

        // The duration is rounded to one decimal: 75.26 - 10.0 = 65.26, sent as 65.3. The record
        // names level 1, although the player's level has moved on to 2 by then.
        var complete = Sent()[1];
        Assert.Equal(("complete", "1", 1, 65.3, "{\"score\": \"0\"}"), (complete.type, complete.level, complete.level_try_count, complete.level_duration, complete.custom_data));
        Assert.Equal(2, ProgressionTracker.GetPlayerLevel);
    }

    [Theory]
    [InlineData(1.9f, 2)]
    [InlineData(2.1f, 3)]
    public void Completions_less_than_two_seconds_apart_advance_the_level_once(float gap, int levelAfter)
    {
        // The first completion falls at 5 s and takes the level from 1 to 2. With a gap of 1.9 s
        // the second leaves it at 2; with 2.1 s it goes on to 3.
        AdvanceTo(5f);
        Report(LevelEvent.Start);
        Report(LevelEvent.Complete);
        Report(LevelEvent.Start);
        AdvanceTo(5f + gap);
        Report(LevelEvent.Complete);

        Assert.Equal(levelAfter, ProgressionTracker.GetPlayerLevel);
        // Both completions are sent whatever the gap: closeness in time holds back the level, not
        // the record.
        Assert.Equal(["1", "2"], Sent().Where(p => p.type == "complete").Select(p => p.level));
    }

    [Fact]
    public void Repeated_starts_and_ends_are_ignored_without_raising_the_try_count()
    {
        Report(LevelEvent.Start);
        Report(LevelEvent.Start);
        Report(LevelEvent.Fail);
        Report(LevelEvent.Complete);
        Report(LevelEvent.Start);

        // The second start and the completion after the fail are dropped. The last start follows
        // an ended level, so it counts as try 2.
        Assert.Equal(["start", "fail", "start"], Sent().Select(p => p.type));
        Assert.Equal(2, ProgressionTracker.CurrentLevelTryCount);
    }

    [Fact]
    public void An_end_without_a_start_after_a_restart_is_remembered_but_sends_nothing()
    {
        Report(LevelEvent.Complete);

        Assert.Empty(Sent());
        Assert.Equal(LevelEvent.Complete, ProgressionTracker.LastPostedProgressionEvent);
    }

    [Theory]
    [InlineData(LevelEvent.None)]
    [InlineData(LevelEvent.Pause)]
    public void Kinds_that_do_not_end_a_level_are_out_of_range(LevelEvent kind)
    {
        Report(LevelEvent.Start);

        Assert.Throws<ArgumentOutOfRangeException>(() => TolvaBase.HandleProgressionData(kind, null));
        // The one record is the start's, so the refused kind threw before anything was queued.
        Assert.Single(Sent());
    }

    [Fact]
    public void Paused_time_is_left_out_of_the_level_duration()
    {
        AdvanceTo(1f);
        Report(LevelEvent.Start);
        AdvanceTo(3f);
        ProgressionTracker.HandlePausedTime();
        AdvanceTo(13f);
        ProgressionTracker.AddPausedDuration();
        AdvanceTo(14f);

        Report(LevelEvent.Fail);

        // From 1 s to 14 s is 13 s, less the pause from 3 s to 13 s, which leaves 3.0.
        Assert.Equal(3.0, Sent()[1].level_duration);
    }

    [Theory]
    [InlineData(0.0335f, true)]
    [InlineData(1f / 30f, false)]
    public void A_low_average_frame_rate_is_reported_once_per_level(float frameSeconds, bool reported)
    {
        // Frames of 0.0335 s give 1 / 0.0335 = 29.85 frames a second, reported as 29.9; frames of
        // 1/30 s give 30 and must stay unreported.
        _run.Host.Step(frameSeconds);
        Report(LevelEvent.Start);
        for (var i = 0; i < 100; i++)
            _run.Host.Step(frameSeconds);

        // A fail keeps the player on level 1, so the second start and fail would add another
        // record if reports were not limited to one per level.
        Report(LevelEvent.Fail);
        Report(LevelEvent.Start);
        Report(LevelEvent.Fail);

        var lows = RequestQueueSystem.requestQueue.Where(r => r.requestType == RequestType.MONITORING)
            .Select(r => TolvaJson.FromJson<MonitoringData<string>>(r.data)!).ToList();
        Assert.Equal(reported ? 1 : 0, lows.Count);
        if (reported)
        {
            Assert.Equal(("low_avg_fps", "{\"fps\":29.9}"), (lows[0].type, lows[0].log_data));
            Assert.True(StoredSettings.HasKey("low_avg_fps_1_reported"));
        }
        Assert.Empty(MonitoringSystem.fpsRecords!);
    }

    [Fact]
    public void Frame_rate_samples_are_taken_every_two_seconds_of_clock()
    {
        Report(LevelEvent.Start);
        for (var i = 0; i < 50; i++)
        {
            _run.Host.Step(0.1f);
            MonitoringSystem.RecordFPS();
        }

        // Fifty steps of 0.1 s make 5 s: one sample at the start and one after each two full
        // seconds gives 3.
        Assert.Equal(3, MonitoringSystem.fpsRecords!.Count);
    }

    [Fact]
    public void An_hour_of_frame_rate_samples_allocates_nothing_once_the_level_started()
    {
        Report(LevelEvent.Start);
        // This first call is made outside the measurement, so one-time costs of running the method
        // are not counted. Only 0.1 s has passed, so it adds no sample.
        _run.Host.Step(0.1f);
        MonitoringSystem.RecordFPS();

        // A sample every two seconds: an hour is 1,800 of them, the level's first one taken at its start.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < 1_800; i++)
        {
            // A next sample time in the past makes this call take a sample without the clock
            // having to move.
            MonitoringSystem.nextFpsRecordTime = -1f;
            MonitoringSystem.RecordFPS();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One sample from the start plus 1,799 from the loop.
        Assert.Equal(1_800, MonitoringSystem.fpsRecords!.Count);
    }
}
