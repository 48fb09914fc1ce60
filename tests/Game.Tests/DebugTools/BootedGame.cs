using MintFloor.Scenes;
using MintFloor.Scenes.Screens;
using Platform.Debugging;
using Platform.Hosting;
using Platform.Input;
using Platform.Objects;
using Platform.Scenes;

namespace Game.Tests.DebugTools;

/// <summary>
/// The game as the program starts it: assets, scenes and the debug options registered, the boot
/// scene opened and run until the floor is up; optionally with remote tuning and the debug console allowed.
/// </summary>
public sealed class BootedGame : IDisposable
{
    public const float Step = 0.1f;

    private readonly GameHostFixture _fixture;

    public BootedGame(string? remoteConfig = null, bool allowConsole = false, Action? seed = null)
    {
        _fixture = new GameHostFixture(Step);
        if (remoteConfig is not null)
            File.WriteAllText(Path.Combine(_fixture.DataFolder, "remote-config.json"), remoteConfig);
        seed?.Invoke();
        GameAssets.RegisterAll(Host.World.Assets, Host.DataFolder);
        SceneCatalog.RegisterAll(Host.Scenes);
        DebugOptions.Register();
        if (allowConsole)
            DebugConsole.current.Allow();
        Assert.True(Host.LoadScene(BootScene.Name));
        Host.StepUntil(() => SceneManager.GetActiveScene().name == GameScene.Name && Singleton<KT.Ferro.UI.UIManager>.Instance is not null,
            "the game scene after the boot", maxFrames: 100);
        Host.Step(Step);
    }

    public GameHost Host => _fixture.Host;

    public GameHostFixture Fixture => _fixture;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public void PressKey(KeyCode key)
    {
        Host.KeyDown(key);
        Host.Step(Step);
        Host.KeyUp(key);
        Host.Step(Step);
    }

    /// <summary>A part of the open console's row for the option named <paramref name="member"/> in code.</summary>
    public static GameObject ConsolePart(string member, string part) =>
        GameObject.Find($"DebugConsole/Panel/Rows/{member}/{part}") ?? throw new InvalidOperationException($"The console shows no {part} for {member}.");

    public void Dispose() => _fixture.Dispose();
}
