using KT.Ferro.Analytics;
using Platform.Hosting;

namespace KT.Ferro.SceneManagement;

/// <summary>
/// The level life-cycle: reports start, completion and failure, advances the stored level counters
/// and tells whether a level is being played. Its notifications and flag belong to the running host.
/// </summary>
public static class LevelManager
{
    private static State Run => RunState<State>.Current;

    public static event Action? LevelStart
    {
        add => Run.LevelStart += value;
        remove => Run.LevelStart -= value;
    }

    public static event Action? LevelComplete
    {
        add => Run.LevelComplete += value;
        remove => Run.LevelComplete -= value;
    }

    public static event Action? LevelFail
    {
        add => Run.LevelFail += value;
        remove => Run.LevelFail -= value;
    }

    public static bool IsLevelPlaying
    {
        get => Run.IsLevelPlaying;
        private set => Run.IsLevelPlaying = value;
    }

    public static void StartLevel()
    {
        AnalyticsManager.LogLevelStartEvent(StoredKeys.ReachedLevel);
        Run.RaiseStart();
        IsLevelPlaying = true;
    }

    public static void InitLevelComplete(int? score = null)
    {
        IsLevelPlaying = false;
        var level = StoredKeys.CurrentLevel;
        AnalyticsManager.LogLevelCompleteEvent(level, score);
        Run.RaiseComplete();
        // The last level there is stays the last one rather than wrapping round to a negative number.
        var next = level == int.MaxValue ? level : level + 1;
        if (StoredKeys.CurrentLevel >= StoredKeys.ReachedLevel)
            StoredKeys.ReachedLevel = next;
        StoredKeys.CurrentLevel = next;
    }

    public static void InitLevelFail(int? score = null)
    {
        IsLevelPlaying = false;
        AnalyticsManager.LogLevelFailEvent(StoredKeys.ReachedLevel, score);
        Run.RaiseFail();
    }

    private sealed class State
    {
        public event Action? LevelStart;
        public event Action? LevelComplete;
        public event Action? LevelFail;

        public bool IsLevelPlaying;

        public void RaiseStart() => LevelStart?.Invoke();

        public void RaiseComplete() => LevelComplete?.Invoke();

        public void RaiseFail() => LevelFail?.Invoke();
    }
}
