using Platform.Hosting;

namespace MintFloor.TestSupport.Workloads;

/// <summary>
/// A busy scene of its own on a host, run a frame at a time: what a benchmark times and an
/// allocation test counts, the same frames for both.
/// </summary>
public abstract class Workload
{
    private int _tally;

    protected Workload(GameHost host) => Host = host;

    protected GameHost Host { get; }

    /// <summary>How much the last frame did (updates, casts, pieces painted, tweens, particles), so a check can tell a busy frame from an idle one.</summary>
    public int Activity { get; private set; }

    public void Frame()
    {
        _tally = 0;
        Run();
        Activity = _tally;
    }

    /// <summary>The frame's work; by default one step of the host.</summary>
    protected virtual void Run() => Step();

    protected void Step() => Host.Step(Host.Options.FixedStep);

    /// <summary>Counts <paramref name="things"/> done in this frame towards <see cref="Activity"/>.</summary>
    protected void Tally(int things) => _tally += things;

    /// <summary>Registers the scene <paramref name="build"/> makes and loads it.</summary>
    protected void Load(string sceneName, Action build)
    {
        Host.Scenes.Register(sceneName, build);
        Host.LoadScene(sceneName);
    }
}
