/*
 * Prints a finished run as plain text, in order: setup, milestones, closing state, player totals,
 * cost per hour and logged errors. It only reads the SimulationResult and writes to the given
 * writer. Numbers with decimals are formatted with the invariant culture, so they look the same on
 * any machine.
 */
using System.Globalization;
using MintFloor.Simulator.Record;

namespace MintFloor.Simulator;

/// <summary>The run's story on the terminal: its firsts with their simulated times, where it ended, and what it cost to run.</summary>
internal static class SimulationReport
{
    public static void Print(TextWriter to, SimulationResult run)
    {
        var setup = run.Setup;
        // Needs at least one sample; Simulation.Run adds one after its loop, and that is the
        // closing state.
        var end = run.Samples[^1];
        to.WriteLine($"== {setup.Label}: {setup.Strategy.Name} player, {setup.Hours.ToString("0.##", CultureInfo.InvariantCulture)} h, seed {setup.Seed}");
        to.WriteLine("Milestones (simulated time):");
        foreach (var milestone in run.Milestones)
            to.WriteLine("  " + milestone);
        if (run.Milestones.Count == 0)
            to.WriteLine("  none");
        to.WriteLine($"At the end: money {Money(end.Money)}, income {end.IncomeRate.ToString("0.#", CultureInfo.InvariantCulture)}/s, revenue {Money(end.CumulativeRevenue)}, " +
            $"highest printer level {end.HighestLevel}, {end.CellsOpen} cells open, levels bought: printers {end.AddLevel}, speed {end.SpeedLevel}, cells {end.SlotUnlockLevel}");
        to.WriteLine($"The player: {run.Purchases} purchases, {run.Merges} merges, {run.CashOuts} cash-outs, {run.Taps} taps, {run.AdSeconds.ToString("0", CultureInfo.InvariantCulture)} s waiting for interstitials to close, {run.Missed}");
        var simulated = end.Seconds;
        // Speed is simulated time over wall time: 7,200 s played in 60 s prints 120x. The tiny
        // minimum prevents a division by zero.
        to.WriteLine($"Ran in {run.WallSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s of wall time ({(simulated / Math.Max(run.WallSeconds, 1e-9)).ToString("0", CultureInfo.InvariantCulture)}x real time); " +
            "after each simulated hour:");
        // The last row is the end of the run, whole hour or not, so 1.5 hours print two rows.
        // Dividing by 1,048,576 turns bytes into MiB.
        foreach (var hour in run.Hours)
            to.WriteLine($"  {Milestone.Clock(hour.SimulatedSeconds),9}  wall {hour.WallSeconds.ToString("0.0", CultureInfo.InvariantCulture),6} s, " +
                $"heap {(hour.HeapBytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture)} MiB, {hour.LiveObjects} scene objects");
        to.WriteLine($"The game logged {run.Warnings} warnings and {run.ErrorCount} errors");
        // Errors holds only the first few texts, so fewer lines may follow than the count above.
        foreach (var error in run.Errors)
            to.WriteLine("  error: " + error);
    }

    private static string Money(float amount) => MoneyFormatter.FormatMoney(amount, null, 3).Trim();
}
