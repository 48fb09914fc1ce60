/*
 * Draws the samples of one or more runs as PNG files with ScottPlot. Write lists the charts, and
 * gives each its labels and the series that pick one number from a sample. Chart then draws one
 * line for each run and series: the colour tells the run, the pattern tells the series. Log charts
 * plot powers of ten on an ordinary axis, and the tick labels turn them back into money.
 */
using ScottPlot;

namespace MintFloor.Simulator.Record;

/// <summary>
/// PNG charts of runs' samples against simulated minutes, every run on the same charts in its own
/// colour. Money, income and revenue span many powers of ten and go on a log scale.
/// </summary>
internal static class RunCharts
{
    private const int Width = 1000;
    private const int Height = 560;

    /// <summary>
    /// Taken in turn by run number, so a fifth run would get the first colour again.
    /// </summary>
    private static readonly Color[] RunColours = [Colors.SteelBlue, Colors.OrangeRed, Colors.SeaGreen, Colors.Purple];
    /// <summary>
    /// Taken in turn by series number; the upgrades chart, with three series, uses them all.
    /// </summary>
    private static readonly LinePattern[] TrackPatterns = [LinePattern.Solid, LinePattern.Dashed, LinePattern.Dotted];

    /// <summary>
    /// Value returns the plain figure; Chart takes the logarithm where one is needed.
    /// </summary>
    private sealed record Series(string Name, Func<Sample, double> Value);

    /// <summary>Writes the charts into <paramref name="folder"/> and returns their paths.</summary>
    public static IReadOnlyList<string> Write(string folder, IReadOnlyList<SimulationResult> runs) =>
    [
        Chart(folder, "money", "Money", "money ($, log)", runs, true, [new("money", s => s.Money)]),
        Chart(folder, "income", "Income rate", "income ($/s, log)", runs, true, [new("income", s => s.IncomeRate)]),
        Chart(folder, "revenue", "Cumulative revenue", "revenue ($, log)", runs, true, [new("revenue", s => s.CumulativeRevenue)]),
        Chart(folder, "printer-level", "Highest printer level", "level", runs, false, [new("highest printer", s => s.HighestLevel)]),
        Chart(folder, "upgrades", "Upgrade levels", "levels bought", runs, false,
            [new("printers", s => s.AddLevel), new("speed", s => s.SpeedLevel), new("cells", s => s.SlotUnlockLevel)]),
        Chart(folder, "cells", "Cells open", "cells", runs, false, [new("cells open", s => s.CellsOpen)]),
    ];

    private static string Chart(string folder, string file, string title, string yLabel, IReadOnlyList<SimulationResult> runs, bool log, IReadOnlyList<Series> series)
    {
        var plot = new Plot();
        for (var r = 0; r < runs.Count; r++)
        {
            // Each run brings its own time values, so runs of different lengths can share a chart.
            var minutes = runs[r].Samples.Select(s => s.Seconds / 60.0).ToArray();
            for (var k = 0; k < series.Count; k++)
            {
                // On a log chart $1,000 is plotted at 3 and $0.20 at 0.
                var values = runs[r].Samples.Select(s => log ? LogOf(series[k].Value(s)) : series[k].Value(s)).ToArray();
                var line = plot.Add.ScatterLine(minutes, values, RunColours[r % RunColours.Length]);
                line.LinePattern = TrackPatterns[k % TrackPatterns.Length];
                line.LineWidth = 2;
                line.LegendText = Legend(runs, r, series, k);
            }
        }
        plot.Title(title);
        plot.XLabel("simulated minutes");
        plot.YLabel(yLabel);
        // The axis holds exponents, so whole-number ticks fall on powers of ten. The label raises
        // 10 to the tick's value before formatting: 3 is shown as the money text for 1,000.
        // Without this the axis would read as bare exponents.
        if (log)
            plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
            {
                MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
                IntegerTicksOnly = true,
                LabelFormatter = y => MoneyFormatter.FormatMoney((float)Math.Pow(10, y), null, 3).Trim(),
            };
        // A single line is already named by the title, so it needs no legend.
        if (runs.Count > 1 || series.Count > 1)
            plot.ShowLegend(Alignment.UpperLeft);
        else
            plot.HideLegend();
        var path = Path.Combine(folder, file + ".png");
        plot.SavePng(path, Width, Height);
        return path;
    }

    // A log scale has no 0: amounts under $1 sit on the $1 line.
    private static double LogOf(double value) => Math.Log10(Math.Max(value, 1.0));

    /// <summary>
    /// Names only what differs between the lines: run and series when both vary, otherwise the one
    /// that does. Two runs on the upgrades chart give six lines, each labelled like "tuning:
    /// speed".
    /// </summary>
    private static string Legend(IReadOnlyList<SimulationResult> runs, int r, IReadOnlyList<Series> series, int k) =>
        (runs.Count > 1, series.Count > 1) switch
        {
            (true, true) => $"{runs[r].Setup.Label}: {series[k].Name}",
            (true, false) => runs[r].Setup.Label,
            _ => series[k].Name,
        };
}
