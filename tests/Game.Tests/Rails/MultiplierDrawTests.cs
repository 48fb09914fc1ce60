/*
 * Pins down how MoneyStackCap.Draw turns a number r, a level and a list of odds into a multiplier.
 * Fixed inputs check the edges of the odds and the bound, and a long seeded run checks that the
 * shares match the odds.
 */
namespace Game.Tests.Rails;

public sealed class MultiplierDrawTests
{
    private static readonly float[] DefaultOdds = [0.7f, 0.2f, 0.1f];

    /// <summary>
    /// With the default odds, 0.3 is left after the first entry and 0.1 after the second, so r =
    /// 0.2 counts to 3 and r = 0.05 to 4. Level 14 bounds the result at 19 / 10 + 2 = 3 in whole
    /// numbers, so that 4 becomes 2, while level 15 allows it.
    /// </summary>
    [Theory]
    // The count goes on while r stays within what is left of the odds; the bound is (level + 5) / 10 + 2.
    [InlineData(0.05f, 20, 4)]
    [InlineData(0.2f, 20, 3)]
    [InlineData(0.5f, 20, 2)]
    [InlineData(0.3f, 20, 3)]
    [InlineData(0.2f, 5, 3)]
    [InlineData(0.05f, 5, 2)]
    [InlineData(0.2f, 4, 2)]
    [InlineData(0.05f, 0, 2)]
    [InlineData(0.05f, 14, 2)]
    [InlineData(0.05f, 15, 4)]
    public void A_draw_counts_the_odds_it_stays_within_and_past_the_bound_falls_back_to_2(float r, int addLevel, int expected) =>
        Assert.Equal(expected, MoneyStackCap.Draw(r, addLevel, DefaultOdds));

    [Fact]
    public void An_empty_odds_list_multiplies_by_1() => Assert.Equal(1, MoneyStackCap.Draw(0.3f, 30, []));

    [Fact]
    public void Over_many_seeded_draws_the_default_odds_give_2_3_and_4_seven_two_and_one_times_in_ten()
    {
        using var fixture = new GameHostFixture();
        var random = fixture.Host.World.Random;
        const int draws = 100_000;
        // Indexed by the multiplier itself; level 30 gives a bound of 35 / 10 + 2 = 5, hence six
        // slots.
        var counts = new int[6];
        for (var i = 0; i < draws; i++)
            counts[MoneyStackCap.Draw(random.NextSingle(), 30, DefaultOdds)]++;

        Assert.Equal(draws, counts[2] + counts[3] + counts[4]);
        Assert.InRange(counts[2] / (double)draws, 0.69, 0.71);
        Assert.InRange(counts[3] / (double)draws, 0.19, 0.21);
        Assert.InRange(counts[4] / (double)draws, 0.09, 0.11);
    }
}
