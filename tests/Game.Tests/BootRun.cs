using KT.Ferro.Analytics;
using MarlinSDK;
using MintFloor.Scenes;
using MintFloor.Scenes.Screens;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Timing;
using TolvaSDK;

namespace Game.Tests;

/// <summary>
/// The real boot scene in a headless host stepped in 1/64 s frames (exact in binary, so times add up
/// exactly). Telemetry is left unconfigured, so its client is ready as soon as it starts, unless held.
/// </summary>
public sealed class BootRun : IDisposable
{
    public const float Step = 1f / 64f;

    private readonly GameHostFixture _fixture;

    /// <param name="beforeLoad">Runs once the data assets are registered, before the boot scene is built.</param>
    /// <param name="arrange">Runs once the boot scene is built, before its first frame.</param>
    public BootRun(Action<BootRun>? arrange = null, string? dataFolder = null, Action? beforeLoad = null)
    {
        _fixture = new GameHostFixture(Step, dataFolder);
        GameAssets.RegisterAll(Host.World.Assets, Host.DataFolder, _ => null);
        SceneCatalog.RegisterAll(Host.Scenes);
        beforeLoad?.Invoke();
        Assert.True(Host.LoadScene(BootScene.Name));
        SceneManager.sceneLoaded += (scene, _) => Loaded.Add((scene.name, Time.time));
        arrange?.Invoke(this);
        Host.Step(Step);
        BootStartedAt = Time.time;
    }

    public GameHost Host => _fixture.Host;

    public GameHostFixture Fixture => _fixture;

    /// <summary>Frame time of the frame the boot routine started in.</summary>
    public float BootStartedAt { get; }

    /// <summary>Every scene that finished loading after the boot scene, with the frame time it loaded at.</summary>
    public List<(string Scene, float At)> Loaded { get; } = [];

    public AnalyticsManager Analytics => Host.World.FindObjectOfType<AnalyticsManager>()!;

    public MarlinClient Marlin => Host.World.FindObjectOfType<MarlinClient>()!;

    public Tolva Telemetry => Host.World.FindObjectOfType<Tolva>()!;

    public float Elapsed => Time.time - BootStartedAt;

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="seconds"/> of frame time have passed; whether it held.</summary>
    public bool StepUntil(Func<bool> done, float seconds = 30f)
    {
        for (var frames = 0; !done() && frames < seconds / Step; frames++)
            Host.Step(Step);
        return done();
    }

    /// <summary>Steps until the boot has handed over to the game scene; the frame time that took since the boot started.</summary>
    public float RunToGameScene(float seconds = 30f)
    {
        Assert.True(StepUntil(() => Loaded.Exists(l => l.Scene == GameScene.Name), seconds), "the game scene never loaded");
        return Loaded.Find(l => l.Scene == GameScene.Name).At - BootStartedAt;
    }

    public void Dispose() => _fixture.Dispose();
}
