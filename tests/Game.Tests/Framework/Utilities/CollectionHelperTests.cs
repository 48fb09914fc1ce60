/*
 * Checks a random bag that empties itself, an ordered list of routine factories, and the text
 * helpers that parse numbers and split strings. Each test calls a helper directly and compares its
 * result, with no frames stepped. The fixture is set up around every test and disposed after it.
 */
using System.Collections;
using KT.Ferro.Utilities;

namespace Game.Tests.Framework.Utilities;

public sealed class CollectionHelperTests : IDisposable
{
    private readonly GameHostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_marble_bag_gives_each_marble_once_then_nothing()
    {
        var bag = new MarbleBag<string>(["red", "green", "blue"]);

        var picks = new[] { bag.PickRandom(), bag.PickRandom(), bag.PickRandom() };

        // The picks come in random order, so they are sorted before comparing. An exhausted bag
        // answers with the type's default: null for strings, 0 for integers.
        Assert.Equal(["blue", "green", "red"], picks.Order());
        Assert.Null(bag.PickRandom());
        Assert.Equal(0, new MarbleBag<int>([]).PickRandom());
    }

    [Fact]
    public void Routines_come_in_ascending_order_and_a_taken_order_moves_up_to_the_next_free_one()
    {
        var list = new SortedEnumerator();
        Assert.True(list.IsNull);
        Assert.Empty(list.GetInvocationList());

        // The second and third entries asking for order 1 move up to 2 and 3. "middle" then finds
        // 2 and 3 taken and lands on 4, still ahead of "late" at 10.
        list.AddListener(() => Named("late"), 10);
        list.AddListener(() => Named("early"), 1);
        list.AddListener(() => Named("second early"), 1);
        list.AddListener(() => Named("third early"), 1);
        list.AddListener(() => Named("middle"), 2);

        Assert.False(list.IsNull);
        Assert.Equal(["early", "second early", "third early", "middle", "late"], list.GetInvocationList().Select(Run));

        list.SetNull();
        Assert.True(list.IsNull);
    }

    [Theory]
    [InlineData("12", 5, 12)]
    [InlineData("12a", 5, 5)]
    [InlineData("", 5, 5)]
    [InlineData(null, 5, 5)]
    [InlineData("-3", 0, -3)]
    public void Whole_numbers_parse_or_fall_back(string? text, int fallback, int expected) =>
        Assert.Equal(expected, EnumerableExtensions.Parse_Int(text, fallback));

    /// <summary>
    /// The decimal mark is a dot whatever the machine's culture, so "1,5" is rejected and gives the
    /// fallback rather than 15 or 1.5.
    /// </summary>
    [Theory]
    [InlineData("1.5", 0f, 1.5f)]
    [InlineData("1,5", 0f, 0f)]
    [InlineData("-2e2", 0f, -200f)]
    [InlineData("x", 7f, 7f)]
    public void Numbers_parse_the_same_everywhere_or_fall_back(string text, float fallback, float expected) =>
        Assert.Equal(expected, EnumerableExtensions.Parse_Float(text, fallback));

    [Theory]
    [InlineData("a;b;;c", ";", "a|b||c")]
    [InlineData("one--two--", "--", "one|two|")]
    [InlineData("", ";", "")]
    public void Texts_split_at_every_separator_keeping_empty_pieces(string save, string separator, string pieces) =>
        Assert.Equal(pieces.Split('|'), save.SplitString(separator));

    private static IEnumerator Named(string name)
    {
        yield return name;
    }

    /// <summary>
    /// Calling the factory makes a fresh iterator, and one MoveNext brings it to the yield that
    /// holds its name.
    /// </summary>
    private static string Run(Func<IEnumerator> routine)
    {
        var steps = routine();
        steps.MoveNext();
        return (string)steps.Current;
    }
}
