using Platform.Storage;

namespace MintFloor.TestSupport.Workloads;

/// <summary>
/// The floor's part of a player's save, written into stored settings before the game scene loads,
/// as a returning player's settings file would hold it: cell i (0 to 15, row by row from the
/// back) is "GridCell(Clone)_i", and the speed upgrade's level is "UpgradeIndex_Speed".
/// </summary>
public static class FloorSave
{
    public const int CellCount = 16;

    /// <summary>The tenth and highest printer level.</summary>
    public const int TopLevel = 9;

    /// <summary>The speed upgrade's last level: the clock's shortest period.</summary>
    public const int FastestSpeedLevel = 20;

    /// <summary>Opens cell <paramref name="cell"/> with a printer of <paramref name="level"/> in it.</summary>
    public static void Roll(int cell, int level)
    {
        StoredSettings.SetInt($"GridCell(Clone)_{cell}_isUnlocked", 1);
        StoredSettings.SetInt($"GridCell(Clone)_{cell}_isEmpty", 0);
        StoredSettings.SetInt($"GridCell(Clone)_{cell}_moneyRollType", level);
    }

    /// <summary>Opens grid row <paramref name="row"/> (0 at the back) with its cells bought up to column <paramref name="lastUnlocked"/>.</summary>
    public static void Row(int row, int lastUnlocked)
    {
        StoredSettings.SetInt($"GridRow{row}_isUnlocked", 1);
        StoredSettings.SetInt($"GridRow{row}_lastUnlocked", lastUnlocked);
    }

    public static void SpeedLevel(int level) => StoredSettings.SetInt("UpgradeIndex_Speed", level);

    /// <summary>
    /// The busiest floor there is: every row open, a top-level printer in every cell and the clock at
    /// its fastest; a player that far has long finished the first-time tutorial.
    /// </summary>
    public static void Busiest() => Busiest(CellCount);

    /// <summary>Every row open, the tutorial finished and the clock at its fastest, with top-level printers in the front-most <paramref name="printers"/> cells.</summary>
    public static void Busiest(int printers)
    {
        StoredSettings.SetInt("IsInFtue", 0);
        for (var row = 0; row < CellCount / 4; row++)
            Row(row, 3);
        for (var cell = CellCount - Math.Clamp(printers, 0, CellCount); cell < CellCount; cell++)
            Roll(cell, TopLevel);
        SpeedLevel(FastestSpeedLevel);
    }
}
