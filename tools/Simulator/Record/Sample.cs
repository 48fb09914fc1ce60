/*
 * Captures the floor's state as a CSV row. Take reads the values from FloorView and ToCsv writes
 * them, so the constructor parameters, Columns and ToCsv must keep one order, or values land under
 * the wrong heading.
 */
using System.Globalization;
using MintFloor.Simulator.Play;

namespace MintFloor.Simulator.Record;

/// <summary>The floor at one moment of a run, as one line of the run's table.</summary>
internal readonly record struct Sample(
    double Seconds, float Money, float IncomeRate, float CumulativeRevenue, int HighestLevel,
    int AddLevel, int SpeedLevel, int SlotUnlockLevel, int CellsOpen)
{
    /// <summary>The table's columns, in order: one per field.</summary>
    public static readonly string[] Columns =
    [
        "seconds", "money", "income_per_second", "cumulative_revenue", "highest_printer_level",
        "add_level", "speed_level", "slot_unlock_level", "cells_open",
    ];

    public static Sample Take(double seconds) => new(
        seconds, FloorView.Money, FloorView.IncomeRate, FloorView.CumulativeRevenue, FloorView.HighestLevel,
        FloorView.UpgradeLevel(UpgradeType.Add), FloorView.UpgradeLevel(UpgradeType.Speed), FloorView.UpgradeLevel(UpgradeType.SlotUnlock),
        FloorView.CellsOpen);

    public string ToCsv()
    {
        var c = CultureInfo.InvariantCulture;
        // Seconds are rounded to two decimals, so 10.0167 becomes 10.02, while R lets the floats
        // read back exactly. The invariant culture keeps a decimal comma from splitting a value
        // into two cells.
        return string.Join(',',
            Seconds.ToString("0.##", c), Money.ToString("R", c), IncomeRate.ToString("R", c), CumulativeRevenue.ToString("R", c),
            HighestLevel.ToString(c), AddLevel.ToString(c), SpeedLevel.ToString(c), SlotUnlockLevel.ToString(c), CellsOpen.ToString(c));
    }
}
