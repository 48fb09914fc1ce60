/*
 * Checks the random helpers: picks, shuffles, weighted draws, chances, positions, colours,
 * directions, texts and names. Because single results are random, the tests draw many times and
 * check coverage, bounds or shares instead of one value. Creating a GameHostFixture restarts the
 * random sequence from the same state, so each test sees the same draws on every run. A test that
 * consumes draws in a different order or number will therefore see different values from that
 * point on.
 */
using System.Numerics;
using KT.Ferro.Utilities;

namespace Game.Tests.Framework.Utilities;

public sealed class RandomPickTests : IDisposable
{
    private const int Draws = 4000;
    private readonly GameHostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Picks_cover_every_item_and_shuffles_keep_every_item()
    {
        var items = new List<string> { "a", "b", "c", "d" };
        var array = items.ToArray();

        // Over 4000 draws from four items, missing one is practically impossible, so the distinct
        // picks in sorted order must equal the whole list.
        Assert.Equal(items, Enumerable.Range(0, Draws).Select(_ => items.RandomItem()).Distinct().Order());
        Assert.Equal(items, Enumerable.Range(0, Draws).Select(_ => array.RandomItem()).Distinct().Order());
        Assert.Equal(items, Enumerable.Range(0, Draws).Select(_ => RandomExtensions.GetRandomFromList(items)).Distinct().Order());

        var orders = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            // The same array is shuffled again each time, starting from its last order. Four items
            // have 4! = 24 orders, and all of them must turn up within 200 shuffles, while the
            // contents stay the same.
            array.Shuffle();
            orders.Add(string.Concat(array));
        }
        Assert.Equal(items, array.Order());
        Assert.Equal(24, orders.Count);
    }

    [Fact]
    public void A_seeded_run_repeats_its_picks()
    {
        // ToArray makes the draws happen here. Left lazy, the sequence would be drawn after the
        // second fixture had restarted the random state, and the comparison would no longer set
        // one run against another.
        var first = Enumerable.Range(0, 20).Select(_ => new[] { 1, 2, 3, 4, 5, 6 }.RandomItem()).ToArray();
        using var again = new GameHostFixture();

        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => new[] { 1, 2, 3, 4, 5, 6 }.RandomItem()));
    }

    /// <summary>
    /// The picks are wrapped in delegates so that they throw inside the assertion and not while the
    /// table is built.
    /// </summary>
    public static TheoryData<Action, string> EmptyPicks => new()
    {
        { () => new List<int>().RandomItem(), "Cannot select a random item from an empty list" },
        { () => Array.Empty<int>().RandomItem(), "Cannot select a random item from an empty array" },
        { () => RandomExtensions.GetRandomFromList([]), "Cannot select a random item from an empty list" },
        { () => RandomExtensions.GetRandomFromArray([]), "Cannot select a random item from an empty array" },
    };

    [Theory]
    [MemberData(nameof(EmptyPicks))]
    public void Picking_from_nothing_is_an_index_error_that_says_so(Action pick, string message)
    {
        // Throws accepts this exact type and no other. A list's own indexer raises
        // ArgumentOutOfRangeException, so the helper has to report an empty list itself.
        var error = Assert.Throws<IndexOutOfRangeException>(pick);
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_weight_of_zero_is_never_drawn_and_the_others_by_their_share()
    {
        // The weights add up to 4, so "a" should take 1/4 of the draws. The range of 0.03 either
        // side is more than four standard deviations at 4000 draws.
        var picks = Enumerable.Range(0, Draws).Select(_ => RandomExtensions.GetWeightedRandomItem(["a", "b", "c"], [1f, 0f, 3f])).ToList();

        Assert.DoesNotContain("b", picks);
        Assert.InRange(picks.Count(p => p == "a") / (double)Draws, 0.22, 0.28);
        // When all weights are zero there is no share to draw by, and the first item is returned.
        Assert.Equal("x", RandomExtensions.GetWeightedRandomItem(["x", "y"], [0f, 0f]));
    }

    /// <summary>
    /// A chance of 0 must fail on every roll, and one equal to or above the maximum must succeed on
    /// every roll, so neither end may be off by one.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false)]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, true)]
    public void A_chance_of_none_or_all_always_gives_the_same_answer(int chance, int chanceMax, bool expected) =>
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(expected, RandomExtensions.TestChance(chance, chanceMax)));

    [Fact]
    public void Positions_colours_and_directions_stay_within_their_bounds()
    {
        for (var i = 0; i < Draws; i++)
        {
            var inRectangle = RandomExtensions.GetRandomPositionWithinRectangle(-2f, 3f, 1f, 1.5f);
            Assert.InRange(inRectangle.X, -2f, 3f);
            Assert.InRange(inRectangle.Y, 1f, 1.5f);
            Assert.Equal(0f, inRectangle.Z);

            // The corners are given with x running from 4 down to 1, so they need not be in
            // ascending order. Their shared z of 9 is dropped and the result lies at z = 0.
            var betweenCorners = RandomExtensions.GetRandomPositionWithinRectangle(new Vector3(4f, 2f, 9f), new Vector3(1f, 3f, 9f));
            Assert.InRange(betweenCorners.X, 1f, 4f);
            Assert.Equal(0f, betweenCorners.Z);

            var onLine = RandomExtensions.GetRandomPositionInLine(new Vector3(0f, 5f, -1f), new Vector3(1f, 5f, 1f));
            Assert.InRange(onLine.X, 0f, 1f);
            Assert.Equal(5f, onLine.Y);
            Assert.InRange(onLine.Z, -1f, 1f);

            var colour = RandomExtensions.GetRandomColor();
            Assert.All([colour.r, colour.g, colour.b], c => Assert.InRange(c, 0f, 1f));
            Assert.Equal(1f, colour.a);

            var dir = RandomExtensions.GetRandomDir();
            Assert.Equal(0f, dir.Z);
            // A direction has length 1, but the zero vector is accepted too, so callers cannot
            // count on a unit length.
            Assert.True(dir == Vector3.Zero || MathF.Abs(dir.Length() - 1f) < 1e-5f);
            Assert.Equal(0f, RandomExtensions.GetRandomDirXZ().Y);
        }
    }

    [Fact]
    public void Random_texts_use_their_alphabet_and_names_come_from_the_lists()
    {
        var text = RandomExtensions.GetRandomString(500);
        Assert.Equal(500, text.Length);
        Assert.Matches("^[A-Z0-9]+$", text);
        Assert.Equal("", RandomExtensions.GetRandomString(0));

        // The first flag chooses the male list, the second mixes both lists and the third appends
        // a surname initial. The second check holds because no drawn female name may also occur in
        // the male list.
        var male = RandomNames.Male.ToHashSet();
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Contains(RandomExtensions.GetRandomName(true, false, false), male));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.DoesNotContain(RandomExtensions.GetRandomName(false, false, false), male));
        var both = Enumerable.Range(0, 400).Select(_ => RandomExtensions.GetRandomName(false, true, false)).ToList();
        Assert.Contains(both, male.Contains);
        Assert.Contains(both, n => !male.Contains(n));

        var withSurname = RandomExtensions.GetRandomName(false, false, true);
        Assert.Matches("^[A-Za-z]+ [A-Z]\\.$", withSurname);
        // The surname part is a space, one capital and a full stop, so cutting three characters
        // leaves the bare first name.
        Assert.Contains(withSurname[..^3], RandomNames.Female);
        Assert.Contains(RandomExtensions.GetRandomCityName(), RandomNames.Cities);
    }

    [Theory]
    [InlineData("male", 75, "Gabe,Cliff,Tim,Ron,Jon", "Brad,Jason")]
    [InlineData("female", 138, "Emma,Olivia,Sophia,Ava,Isabella", "Everly,Lilly,Paige")]
    [InlineData("cities", 126, "Alabama,New York,Old York,Bangkok,Lisbon", "New Metropolis,Old Clayton,New Clayton")]
    public void The_name_lists_hold_distinct_names_in_their_order(string list, int count, string first, string last)
    {
        // Any label other than the first two selects the cities. Order is compared at the head and
        // tail of each list, while the middle is covered by the count and the check for
        // duplicates.
        var names = list switch { "male" => RandomNames.Male, "female" => RandomNames.Female, _ => RandomNames.Cities };
        var head = first.Split(',');
        var tail = last.Split(',');

        Assert.Equal(count, names.Length);
        Assert.Equal(count, names.Distinct().Count());
        Assert.Equal(head, names[..head.Length]);
        Assert.Equal(tail, names[^tail.Length..]);
    }
}
