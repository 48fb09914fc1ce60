using MintFloor.Scenes;
using MintFloor.TestSupport;
using MintFloor.TestSupport.Workloads;
using Platform.Hosting;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor the game shows: every row open and every cell a level-10 printer, the fastest
/// speed level, taps ×5 that never wear off, and a front printer held over a back one of its level
/// (lit for a merge), in the real game scene.
/// </summary>
internal static class BusiestFloor
{
    public const float Dt = 1f / 60f;

    /// <summary>Seeds the save, loads the game scene on <paramref name="host"/>, starts the level with a tap and picks a printer up; the drag under way.</summary>
    public static DragUnderWay Load(GameHost host)
    {
        SceneCatalog.RegisterAll(host.Scenes);
        host.Step(Dt);
        FloorSave.Busiest();
        host.LoadScene(GameScene.Name);
        host.Step(Dt);
        host.Tap(host.World.ScreenWidth * 0.5f, host.World.ScreenHeight * 0.5f);
        RemoteConfigManager.IdleDecreaseRate = 0f;
        Singleton<TimeManager>.Instance!.decrementMultiplier = 5f;
        var cells = Singleton<GridManager>.Instance!.Cells;
        return new DragUnderWay(host, cells[0][3].transform.position, cells[2][1].transform.position);
    }

    /// <summary>The printers on the floor now, and whether one of them is in the hand.</summary>
    public static string Describe() =>
        $"{Singleton<MoneyRollManager>.Instance!.MoneyRolls.Count} printers on the floor, " +
        (Singleton<Player>.Instance?.PlayerInput?.selectedMoneyRoll is null ? "none held" : "one held in a drag");
}
