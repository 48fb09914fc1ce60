/*
 * Plays short runs through Simulation.Run and checks the totals, samples and milestones they
 * return. Play sets up each run with the greedy strategy and seed 3 unless told otherwise, so the
 * tests differ mainly in length and strategy.
 */
using MintFloor.Simulator;
using MintFloor.Simulator.Play;

namespace Simulator.Tests;

/// <summary>Runs of the real game with the scripted player, a few simulated minutes each.</summary>
public sealed class SimulationTests
{
    /// <summary>
    /// The setup takes hours, so the minutes are divided by 60: 5 minutes become about 0.083 hours.
    /// </summary>
    private static SimulationResult Play(double minutes, int seed = 3, Strategy? strategy = null) =>
        Simulation.Run(new SimulationSetup("test", strategy ?? Strategy.Greedy, minutes / 60.0, seed, null));

    [Fact]
    public void Two_runs_on_one_seed_write_the_same_table_and_milestones()
    {
        var first = Play(4);
        var second = Play(4);

        Assert.Equal(first.Samples.Select(s => s.ToCsv()), second.Samples.Select(s => s.ToCsv()));
        Assert.Equal(first.Milestones, second.Milestones);
        // Two runs in which nothing happened would also be equal, so the comparison counts only if
        // the player bought and merged.
        Assert.True(first.Purchases > 0 && first.Merges > 0, $"{first.Purchases} purchases and {first.Merges} merges: the run played nothing to compare.");
    }

    [Fact]
    public void The_greedy_player_buys_merges_and_reaches_its_first_cash_out_through_the_screen()
    {
        var run = Play(5);

        Assert.True(run.CashOuts > 0, "no cash-out in five simulated minutes");
        Assert.Contains(run.Milestones, m => m.What == "first cash-out");
        Assert.True(run.Samples[^1].CumulativeRevenue > 0f);
        // A cash-out press can meet an interstitial that comes up under the finger; drops and purchase clicks never miss.
        Assert.Equal((0, 0), (run.Missed.Merges, run.Missed.Purchases));
        // Errors that start with "(Tolva)" are subtracted from the count; any other error fails
        // the test.
        Assert.Equal(0, run.ErrorCount - run.Errors.Count(e => e.StartsWith("(Tolva)", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_idle_player_never_taps_and_the_greedy_one_taps_at_its_rate()
    {
        var idle = Play(1, strategy: Strategy.Idle);
        var greedy = Play(1);

        Assert.Equal(0, idle.Taps);
        // Over 60 simulated seconds this range means about 3.3 to 4 taps a second.
        Assert.InRange(greedy.Taps, 200, 240);
    }
}
