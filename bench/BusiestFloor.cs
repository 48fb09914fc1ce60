using System.Numerics;
using MintFloor.Scenes;
using MintFloor.Scenes.Screens;
using MintFloor.TestSupport;
using MintFloor.TestSupport.Workloads;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor the game shows: every row open and every cell a level-10 printer (or printers
/// in the front-most cells only, to see what each one adds), the fastest speed level, and taps ×5
/// that never wear off, in the real game scene with its level started. Two fingers can play it:
/// one pressing the screen's cash-out button every ten seconds while the rails fill and hold their
/// lanes, or one holding a front printer over a back one of its level.
/// </summary>
internal static class BusiestFloor
{
    public const float Dt = 1f / 60f;

    /// <summary>
    /// Seeds the save, loads the game scene on <paramref name="host"/> with the sound effects the
    /// boot would have made, and starts the level with a tap. The boot's other app-long objects stay
    /// out: their journeys show interstitials over the floor every few minutes.
    /// </summary>
    public static void Load(GameHost host, int printers = FloorSave.CellCount)
    {
        SceneCatalog.RegisterAll(host.Scenes);
        host.Step(Dt);
        FloorSave.Busiest(printers);
        host.LoadScene(GameScene.Name);
        BootServices.PlaceSound();
        host.Step(Dt);
        host.Tap(host.World.ScreenWidth * 0.5f, host.World.ScreenHeight * 0.5f);
        RemoteConfigManager.IdleDecreaseRate = 0f;
        Singleton<TimeManager>.Instance!.decrementMultiplier = 5f;
    }

    /// <summary>The player's finger on the cash-out button, pressing it every ten seconds of game time; call after <see cref="Load"/>.</summary>
    public static PeriodicTap CashOutPresses(GameHost host)
    {
        var corners = new Vector3[4];
        RectTransform.For(EngineObject.FindObjectOfType<CashOutButton>()!.gameObject).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new PeriodicTap(host, new Vector2(centre.X, centre.Y), 10f);
    }

    /// <summary>A front printer picked up and held over a back one of its level, lit for a merge; call after <see cref="Load"/>.</summary>
    public static DragUnderWay Drag(GameHost host)
    {
        var cells = Singleton<GridManager>.Instance!.Cells;
        return new DragUnderWay(host, cells[0][3].transform.position, cells[2][1].transform.position);
    }

    /// <summary>The printers on the floor now, and whether one of them is in the hand.</summary>
    public static string Describe() =>
        $"{Singleton<MoneyRollManager>.Instance!.MoneyRolls.Count} printers on the floor, " +
        (Singleton<Player>.Instance?.PlayerInput?.selectedMoneyRoll is null ? "none held" : "one held in a drag");
}
