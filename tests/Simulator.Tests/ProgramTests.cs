/*
 * Calls the simulator's Main in-process with a short run and a second tuning, then reads back what
 * it wrote. The run and the comparison must each leave a CSV table of the same shape, and six
 * charts must exist as PNG files. Only the form of the output is checked, not the figures in it.
 */
using MintFloor.Simulator;

namespace Simulator.Tests;

/// <summary>The simulator as a person runs it: a table and the charts in the output folder.</summary>
public sealed class ProgramTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    [Fact]
    public void A_run_compared_with_a_second_tuning_writes_both_tables_with_every_column_and_the_charts()
    {
        using var folder = new TempFolder();
        var slow = folder.File("slow.json");
        File.WriteAllText(slow, """{ "timer_base": "2" }""");
        // The test only names this folder and does not create it, so the program has to.
        var output = Path.Combine(folder.Path, "out");

        // 0.02 hours are 72 seconds: samples at 0, 10 and so on up to 70 make eight lines, and the
        // end of the run adds the ninth.
        var code = Program.Main(["--hours", "0.02", "--seed", "5", "--compare", slow, "--out", output]);

        Assert.Equal(0, code);
        foreach (var table in new[] { "run.csv", "compare.csv" })
        {
            var lines = File.ReadAllLines(Path.Combine(output, table));
            Assert.Equal("seconds,money,income_per_second,cumulative_revenue,highest_printer_level,add_level,speed_level,slot_unlock_level,cells_open", lines[0]);
            // A line every 10 simulated seconds of the 72, and the last moment.
            Assert.Equal(9, lines.Length - 1);
            Assert.All(lines.Skip(1), line => Assert.Equal(9, line.Split(',').Length));
        }
        foreach (var chart in new[] { "money", "income", "revenue", "printer-level", "upgrades", "cells" })
        {
            var bytes = File.ReadAllBytes(Path.Combine(output, chart + ".png"));
            Assert.Equal(PngSignature, bytes[..4]);
        }
    }
}
