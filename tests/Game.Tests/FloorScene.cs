using MarlinSDK;
using MintFloor.Scenes;
using Platform.Objects;

namespace Game.Tests;

/// <summary>The real game scene in a headless host, with stored settings seeded before it loads, as a returning player's save would be.</summary>
public sealed class FloorScene : IDisposable
{
    private readonly GameHostFixture _fixture;

    public FloorScene(Action? seed = null, float step = 0.1f, string? dataFolder = null)
    {
        _fixture = new GameHostFixture(step, dataFolder);
        seed?.Invoke();
        SceneCatalog.RegisterAll(Host.Scenes);
        // The publisher client has loaded the remote values in the boot, before the game scene opens.
        _ = new GameObject("Marlin").AddComponent<MarlinClient>();
        Host.Step(step);
        Assert.True(Host.LoadScene(GameScene.Name));
        Host.Step(step);
    }

    public Platform.Hosting.GameHost Host => _fixture.Host;

    public GameHostFixture Fixture => _fixture;

    public GridManager Grid => Singleton<GridManager>.Instance!;

    public TimeManager Clock => Singleton<TimeManager>.Instance!;

    public MoneyRollManager Rolls => Singleton<MoneyRollManager>.Instance!;

    public GridCell Cell(int column, int row) => Grid.Cells[column][row];

    public MoneyRoll Roll(int column, int row) => Cell(column, row).MoneyRoll!;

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

    public void Dispose() => _fixture.Dispose();
}
