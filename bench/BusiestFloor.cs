using MintFloor.Scenes;
using MintFloor.TestSupport.Workloads;
using Platform.Hosting;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor the game shows: every row open and every cell a level-10 printer (or only the
/// front row's, to see what each printer adds), the fastest speed level and taps ×5 that never
/// wear off, in the real game scene; the headless benchmark also shows every panel of the screen
/// at once (the window ones leave the won and lost screens off the floor they are timing). One
/// place seeds it for the headless and the window benchmarks.
/// </summary>
internal static class BusiestFloor
{
    public const float Dt = 1f / 60f;

    /// <summary>Seeds the save, loads the game scene on <paramref name="host"/> and steps it once; the number of printers on the floor.</summary>
    public static int Load(GameHost host, int printers = FloorSave.CellCount, bool everyPanel = false)
    {
        SceneCatalog.RegisterAll(host.Scenes);
        host.Step(Dt);
        FloorSave.Busiest(printers);
        host.LoadScene(GameScene.Name);
        host.Step(Dt);
        RemoteConfigManager.IdleDecreaseRate = 0f;
        Singleton<TimeManager>.Instance!.decrementMultiplier = 5f;
        if (everyPanel)
            EveryPanel.Show();
        return Singleton<MoneyRollManager>.Instance!.MoneyRolls.Count;
    }

    /// <summary>One frame of play on a loaded floor.</summary>
    public static void Frame(GameHost host) => host.Step(Dt);
}
