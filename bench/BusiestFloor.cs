using MintFloor.Scenes;
using MintFloor.TestSupport.Workloads;
using Platform.Hosting;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor the game shows: every row open and every cell a level-10 printer, the fastest
/// speed level, and taps ×5 that never wear off, in the real game scene.
/// </summary>
internal static class BusiestFloor
{
    public const float Dt = 1f / 60f;

    /// <summary>Seeds the save, loads the game scene on <paramref name="host"/> and steps it once; the number of printers on the floor.</summary>
    public static int Load(GameHost host)
    {
        SceneCatalog.RegisterAll(host.Scenes);
        host.Step(Dt);
        FloorSave.Busiest();
        host.LoadScene(GameScene.Name);
        host.Step(Dt);
        RemoteConfigManager.IdleDecreaseRate = 0f;
        Singleton<TimeManager>.Instance!.decrementMultiplier = 5f;
        return Singleton<MoneyRollManager>.Instance!.MoneyRolls.Count;
    }
}
