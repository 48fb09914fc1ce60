/*
 * Runs one simulation from boot to result. Run starts the host, waits for the floor, then loops:
 * it records whatever is due at the current simulated time and lets the player act. Times come
 * from the world's unscaled clock, less its reading when play began. The loop does no stepping of
 * its own, so it ends only because player.Act moves that clock on. Marks and samples are collected
 * in lists and handed over with the player's counters and the log's totals.
 */
using System.Diagnostics;
using MintFloor.Simulator.Play;
using MintFloor.Simulator.Record;
using MintFloor.TestSupport;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Scenes;
using Platform.Storage;

namespace MintFloor.Simulator;

/// <summary>
/// Plays one run of the real game on a headless host in a fresh data folder: the boot scene, then
/// the floor, with a scripted player at its 60 frames a second, sampling the floor as it goes.
/// </summary>
internal static class Simulation
{
    public const double SampleEverySeconds = 10.0;

    private const double ObserveEverySeconds = 0.5;
    private const int ErrorsKept = 5;

    public static SimulationResult Run(SimulationSetup setup, Action<double>? progress = null)
    {
        // Disposal runs in reverse order, so the host is closed before its data folder goes.
        using var folder = new TempFolder();
        var wall = Stopwatch.StartNew();
        using var host = GameHost.CreateHeadless(new HostOptions { DataFolder = folder.Path, RandomSeed = setup.Seed, LogToConsole = false });
        // Subscribed before the boot, so that boot errors are counted and can be quoted in the
        // exception below.
        var log = new GameLog(host.World.Log);
        // The first-time tutorial is for people; the player here starts where it has been done.
        StoredSettings.SetInt("IsInFtue", 0);
        if (!global::MintFloor.Program.Boot(host, new LaunchOptions { Headless = true, DataDir = folder.Path, RemoteConfig = setup.RemoteConfig }))
            throw new InvalidOperationException("The game did not boot: " + string.Join(" / ", log.Errors));
        // At 60 frames a second, 3,600 frames give the boot one simulated minute to reach the
        // floor.
        host.StepUntil(() => FloorView.IsOnFloor, "the boot to open the floor", maxFrames: 60 * 60);

        var player = new ScriptedPlayer(host, setup.Strategy);
        player.StartLevel();
        var milestones = new MilestoneTracker();
        var samples = new List<Sample>();
        var hours = new List<HourMark>();
        var playing = Stopwatch.StartNew();
        var start = host.World.Clock.unscaledTimeAsDouble;
        var end = setup.Hours * 3600.0;
        // Samples and observations are due at once, at time 0; the first hour mark waits for 3,600
        // s.
        var (nextSample, nextObserve, nextHour) = (0.0, 0.0, 3600.0);
        for (var now = 0.0; now < end; now = host.World.Clock.unscaledTimeAsDouble - start)
        {
            if (now >= nextObserve)
            {
                milestones.Observe(now, player);
                // The due time moves by a fixed step rather than from now, so a late pass does not
                // shift later ones: due at 0.5 but seen at 0.52, the next is still due at 1.0.
                nextObserve += ObserveEverySeconds;
            }
            if (now >= nextSample)
            {
                samples.Add(Sample.Take(now));
                nextSample += SampleEverySeconds;
                progress?.Invoke(now / end);
            }
            if (now >= nextHour)
            {
                hours.Add(Mark(now, playing));
                nextHour += 3600.0;
            }
            player.Act(now);
        }
        // The loop stops once now reaches the end, before recording that moment, so the closing
        // state is taken here. A 2-hour run gets its first hour mark in the loop and its second
        // from this block, and Samples is never empty.
        var last = host.World.Clock.unscaledTimeAsDouble - start;
        milestones.Observe(last, player);
        samples.Add(Sample.Take(last));
        hours.Add(Mark(last, playing));
        progress?.Invoke(1.0);
        return new SimulationResult
        {
            Setup = setup, Samples = samples, Milestones = milestones.Milestones,
            Merges = player.Merges, Purchases = player.Purchases, CashOuts = player.CashOuts, Taps = player.Taps, AdSeconds = player.AdSeconds, Missed = player.Missed,
            WallSeconds = wall.Elapsed.TotalSeconds, Hours = hours,
            Warnings = log.Warnings, Errors = log.Errors, ErrorCount = log.ErrorCount,
        };
    }

    /// <summary>
    /// The forced collection leaves out garbage that could be reclaimed, so heap sizes can be
    /// compared between hours. The wall time is read before it, so its cost shows only in later
    /// marks.
    /// </summary>
    private static HourMark Mark(double now, Stopwatch playing) =>
        new(now, playing.Elapsed.TotalSeconds, GC.GetTotalMemory(forceFullCollection: true), LiveObjects());

    private static int LiveObjects()
    {
        var count = 0;
        for (var i = 0; i < SceneManager.sceneCount; i++)
            foreach (var root in SceneManager.GetSceneAt(i).GetRootGameObjects())
                count += Count(root.transform);
        return count;
    }

    /// <summary>
    /// Counts the transform itself plus its descendants, by recursion: a root with two childless
    /// children gives 3.
    /// </summary>
    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.childCount; i++)
            n += Count(t.GetChild(i));
        return n;
    }

    /// <summary>Counts the game's warnings and keeps its first errors, which the report shows.</summary>
    private sealed class GameLog
    {
        private readonly List<string> _errors = [];

        public GameLog(Logger log) => log.MessageReceived += (text, _, kind) =>
        {
            if (kind == LogType.Warning)
                Warnings++;
            else if (kind is LogType.Error or LogType.Exception or LogType.Assert)
            {
                // The count goes on after the kept list is full: 8 errors give an ErrorCount of 8
                // and 5 texts.
                ErrorCount++;
                if (_errors.Count < ErrorsKept)
                    _errors.Add(text);
            }
        };

        public int Warnings { get; private set; }

        public int ErrorCount { get; private set; }

        public IReadOnlyList<string> Errors => _errors;
    }
}
