/*
 * Draws many numbers through the static RandomRange while a seeded host exists, then checks the
 * span they cover and that a seed repeats them. xUnit builds a new instance of the class for each
 * test, so the fixture field gives each one a fresh host with seed 7.
 */
using Platform.Maths;

namespace Platform.Tests;

public sealed class RandomRangeTests : IDisposable
{
    private const int Draws = 20_000;
    private readonly HostFixture _fixture = new(seed: 7);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Whole_numbers_cover_min_up_to_but_not_including_max()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++)
            seen.Add(RandomRange.Int(-2, 3));

        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());
        Assert.Equal(4, RandomRange.Int(4, 4));
        // A max equal to or below min gives min back.
        Assert.Equal(4, RandomRange.Int(4, 1));
    }

    [Fact]
    public void Fractions_stay_within_both_ends_and_reach_them()
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < Draws; i++)
        {
            var f = RandomRange.Float(-1.5f, 2.5f);
            low = MathF.Min(low, f);
            high = MathF.Max(high, f);
        }

        Assert.InRange(low, -1.5f, -1.4f);
        Assert.InRange(high, 2.4f, 2.5f);
        Assert.Equal(3f, RandomRange.Float(3f, 3f));
        Assert.InRange(RandomRange.Float(5f, 2f), 2f, 5f);
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        var first = Enumerable.Range(0, 8).Select(_ => RandomRange.Int(0, 1000)).ToArray();
        // A new host with seed 7 takes over the static draws from their beginning. The first eight
        // must already be in an array here, since a lazy query would draw them only when compared.
        using var again = new HostFixture(seed: 7);

        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => RandomRange.Int(0, 1000)));
    }
}
