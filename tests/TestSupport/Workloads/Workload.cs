using Platform.Hosting;

namespace MintFloor.TestSupport.Workloads;

/// <summary>
/// A busy scene of its own on a host, run a frame at a time: what a benchmark times and an
/// allocation test counts, the same frames for both.
/// </summary>
public abstract class Workload
{
    protected Workload(GameHost host) => Host = host;

    protected GameHost Host { get; }

    /// <summary>How much the last frame did (pieces painted, tweens played, particles read), so a check can tell a busy frame from an idle one.</summary>
    public abstract int Activity { get; }

    /// <summary>One frame of the host's step.</summary>
    public virtual void Frame() => Host.Step(Host.Options.FixedStep);

    /// <summary>Registers the scene <paramref name="build"/> makes and loads it.</summary>
    protected void Load(string sceneName, Action build)
    {
        Host.Scenes.Register(sceneName, build);
        Host.LoadScene(sceneName);
    }
}
