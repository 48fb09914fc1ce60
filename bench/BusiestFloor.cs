using System.Numerics;
using MintFloor.Scenes;
using MintFloor.TestSupport.Workloads;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor the game shows: every row open and every cell a level-10 printer, the fastest
/// speed level, and taps ×5 that never wear off, in the real game scene; its rails fill and hold
/// their lanes, and the player presses the screen's cash-out button every ten seconds.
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

    /// <summary>The player's finger on the cash-out button, pressing it every ten seconds of game time; call after <see cref="Load"/>.</summary>
    public static PeriodicTap CashOutPresses(GameHost host)
    {
        var corners = new Vector3[4];
        RectTransform.For(EngineObject.FindObjectOfType<CashOutButton>()!.gameObject).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new PeriodicTap(host, new Vector2(centre.X, centre.Y), 10f);
    }
}
