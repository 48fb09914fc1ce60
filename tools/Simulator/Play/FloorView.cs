using System.Globalization;
using KT.Ferro.Economy;
using KTFerro.UI.Scripts.IncrementalUI;
using Platform.Hosting;
using Platform.Objects;

namespace MintFloor.Simulator.Play;

/// <summary>
/// What a player can see of the floor in the running game: the printers, the open cells, the cards
/// with their prices, the money and the income label. It only reads; acting is left to input.
/// </summary>
internal static class FloorView
{
    public static GridManager? Grid => Singleton<GridManager>.Instance;

    public static IReadOnlyList<MoneyRoll> Printers => Singleton<MoneyRollManager>.Instance?.MoneyRolls ?? [];

    public static bool IsOnFloor => Grid is not null && Singleton<IncrementalManager>.Instance is not null;

    public static float Money => GameEconomy.PlayerMoney;

    public static float CumulativeRevenue => StoredKeys.CumulativeRevenue;

    /// <summary>The income label's figure ("1.7/s"), as the screen shows it; 0 before it first shows one.</summary>
    public static float IncomeRate
    {
        get
        {
            var text = Singleton<IncomeDisplay>.Instance?.incomeLabel?.text;
            if (text is null || !text.EndsWith("/s", StringComparison.Ordinal))
                return 0f;
            return float.TryParse(text.AsSpan(0, text.Length - 2), NumberStyles.Float, CultureInfo.CurrentCulture, out var rate) ? rate : 0f;
        }
    }

    /// <summary>The highest printer level on the floor, 1 to 10; 0 for an empty floor.</summary>
    public static int HighestLevel
    {
        get
        {
            var highest = 0;
            foreach (var printer in Printers)
                highest = Math.Max(highest, (int)printer.moneyRollType + 1);
            return highest;
        }
    }

    public static IncrementalCard? Card(UpgradeType type) => Singleton<IncrementalManager>.Instance?.GetUpgradeCard(type);

    /// <summary>The level index of an upgrade track (0 before the first purchase).</summary>
    public static int UpgradeLevel(UpgradeType type) => type == UpgradeType.SlotUnlock
        ? Grid?.SlotUnlockData?.CurrentIndex ?? 0
        : Singleton<IncrementalManager>.Instance?.GetUpgradeData(type)?.CurrentIndex ?? 0;

    public static IEnumerable<GridCell> Cells => Grid?.Cells.SelectMany(column => column) ?? [];

    public static int CellsOpen => Cells.Count(cell => cell.IsUnlocked);

    public static bool HasFreeCell => Cells.Any(cell => cell.IsUnlocked && cell.IsEmpty);

    /// <summary>The rows whose buy button is on show, back to front.</summary>
    public static IEnumerable<GridRow> RowsForSale => (Grid?.gridRows ?? []).Where(row => row.canvas is { activeInHierarchy: true } && row.cellUnlockButton is not null);

    /// <summary>How many rows hold at least one open cell; the front row's cells are open from the start.</summary>
    public static int RowsInPlay => (Grid?.gridRows ?? []).Count(row => row.Cells.Any(cell => cell.IsUnlocked));

    /// <summary>Whether a rail's lid has closed on a full stack of bales.</summary>
    public static bool AnyRailFull => Singleton<MoneyStackManager>.Instance?.Stacks.Any(rail => rail.IsStackFull) ?? false;

    public static CashOutButton? CashOutButton => World.Current.FindObjectOfType<CashOutButton>();

    /// <summary>Whether an ad's stand-in card covers the screen.</summary>
    public static bool IsAdShowing => World.Current.FindObjectOfType<VantaAdsSDK.AdTestOverlay>() is { IsShowing: true };

    /// <summary>The tap pad in front of the floor, where a tap speeds the clock up.</summary>
    public static GameObject? TapGround => GameObject.Find(MintFloor.Scenes.Floor.FloorLayers.TapGroundName);
}
