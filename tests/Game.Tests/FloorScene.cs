using System.Numerics;
using _Main.Scripts.GamePlay.Inputs;
using KT.Ferro.Haptic;
using Game.Tests.Ui;
using MarlinSDK;
using MintFloor.Scenes;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests;

/// <summary>The real game scene in a headless host, with stored settings seeded before it loads, as a returning player's save would be.</summary>
public sealed class FloorScene : IDisposable
{
    private readonly GameHostFixture _fixture;

    public FloorScene(Action? seed = null, float step = 0.1f, string? dataFolder = null)
    {
        _fixture = new GameHostFixture(step, dataFolder);
        // A returning player's floor: the first-time tutorial is behind them unless the seed says otherwise.
        StoredKeys.IsInFtue = false;
        seed?.Invoke();
        SceneCatalog.RegisterAll(Host.Scenes);
        // The publisher client has loaded the remote values in the boot, before the game scene opens;
        // the haptics, made in the boot too, live on.
        _ = new GameObject("Marlin").AddComponent<MarlinClient>();
        _ = new GameObject("HapticManager").AddComponent<HapticManager>();
        Host.Step(step);
        Assert.True(Host.LoadScene(GameScene.Name));
        Host.Step(step);
    }

    public Platform.Hosting.GameHost Host => _fixture.Host;

    public GameHostFixture Fixture => _fixture;

    public GridManager Grid => Singleton<GridManager>.Instance!;

    public TimeManager Clock => Singleton<TimeManager>.Instance!;

    public MoneyRollManager Rolls => Singleton<MoneyRollManager>.Instance!;

    public PlayerInput Input => Singleton<Player>.Instance!.PlayerInput!;

    public GridCell Cell(int column, int row) => Grid.Cells[column][row];

    public MoneyRoll Roll(int column, int row) => Cell(column, row).MoneyRoll!;

    public MoneyStackManager Rails => Singleton<MoneyStackManager>.Instance!;

    public MoneyStack Rail(int lane) => Rails.Stacks[lane];

    /// <summary>
    /// Makes every rail one bale of one bill and steps until the rail of <paramref name="lane"/> holds its
    /// lane: a layer on it and a bill waiting at its packager.
    /// </summary>
    public void FillRail(int lane)
    {
        RemoteConfigManager.PaperCountInBale = 1;
        Rail(lane).stackLimit = 1;
        Host.StepUntil(() => Rail(lane).IsFull, $"rail {lane} to hold its lane", maxFrames: 10000);
    }

    /// <summary>Taps the screen's cash-out button in the middle of its rectangle, as a player would.</summary>
    public void PressCashOut()
    {
        var (min, max) = GameScreen.ScreenRect(FindObjectOfType<CashOutButton>());
        var centre = (min + max) * 0.5f;
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>Taps the push button's card on the floor, at the pixel the camera shows its middle at.</summary>
    public void PressPhysicalButton()
    {
        var card = FindObjectOfType<PhysicalButton>().button!;
        var corners = new Vector3[4];
        RectTransform.For(card.gameObject).GetWorldCorners(corners);
        Host.TapWorld((corners[0] + corners[2]) * 0.5f);
    }

    private static T FindObjectOfType<T>() where T : Behaviour =>
        EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Steps frames until the clock has ticked <paramref name="ticks"/> more times.</summary>
    public void StepTicks(int ticks = 1)
    {
        var seen = 0;
        Action count = () => seen++;
        Clock.OnTimerActivated += count;
        try
        {
            Host.StepUntil(() => seen >= ticks, $"{ticks} more clock ticks", maxFrames: 10000);
        }
        finally
        {
            Clock.OnTimerActivated -= count;
        }
    }

    /// <summary>Taps the middle of the screen, as a player does on "TAP TO START", which covers the floor until then.</summary>
    public void TapToStart()
    {
        Host.Tap(Host.World.ScreenWidth * 0.5f, Host.World.ScreenHeight * 0.5f);
        Assert.True(KT.Ferro.SceneManagement.LevelManager.IsLevelPlaying);
    }

    /// <summary>Presses and releases the pointer in the middle of a screen-space UI object, where a player would.</summary>
    public void Click(Component ui)
    {
        var (min, max) = Ui.GameScreen.ScreenRect(ui);
        Host.Tap((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f);
    }

    public void Dispose() => _fixture.Dispose();
}
