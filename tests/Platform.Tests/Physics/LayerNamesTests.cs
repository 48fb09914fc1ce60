/*
 * Checks how layer numbers, layer names and bit masks convert into each other. Tests define names
 * on the LayerNames of a fixture's world and read them back either there or through the static
 * LayerMask calls, which see the names of the running host. The fixture therefore has to exist
 * before LayerMask is asked anything.
 */
using Platform.Logging;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class LayerNamesTests
{
    [Theory]
    [InlineData(0, "Default")]
    [InlineData(1, "TransparentFX")]
    [InlineData(2, "Ignore Raycast")]
    [InlineData(4, "Water")]
    [InlineData(5, "UI")]
    [InlineData(3, "")]
    [InlineData(31, "")]
    [InlineData(32, "")]
    [InlineData(-1, "")]
    public void Engine_layers_are_named_from_the_start(int layer, string expected)
    {
        using var f = new HostFixture();
        Assert.Equal(expected, LayerMask.LayerToName(layer));
        // Unnamed and out-of-range layers all answer with the empty string, so only a real name
        // can be turned back into one number.
        if (expected.Length > 0)
            Assert.Equal(layer, LayerMask.NameToLayer(expected));
    }

    /// <summary>
    /// Matching is case-sensitive, so "gridcell" adds no bit. An unknown name looks up as -1, and
    /// C# would turn 1 &lt;&lt; -1 into bit 31, so GetMask has to skip it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "GridCell" }, 1 << 8)]
    [InlineData(new[] { "GridCell", "Ground", "UI" }, (1 << 8) | (1 << 9) | (1 << 5))]
    [InlineData(new[] { "Nowhere", "Ground" }, 1 << 9)]
    [InlineData(new[] { "", "gridcell" }, 0)]
    [InlineData(new string[0], 0)]
    public void GetMask_sets_the_bits_of_known_names_only(string[] names, int expected)
    {
        using var f = new HostFixture();
        f.Host.World.LayerNames.Define(8, "GridCell");
        f.Host.World.LayerNames.Define(9, "Ground");
        Assert.Equal(expected, LayerMask.GetMask(names));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
    }

    [Theory]
    [InlineData(32, "Far")]
    [InlineData(-1, "Negative")]
    [InlineData(8, " ")]
    [InlineData(0, "Floor")]
    [InlineData(9, "Water")]
    public void Refused_names_are_logged_and_change_nothing(int layer, string name)
    {
        using var f = new HostFixture();
        var names = f.Host.World.LayerNames;
        var errors = new List<string>();
        f.Host.World.Log.MessageReceived += (text, _, kind) => { if (kind == LogType.Error) errors.Add(text); };
        Assert.False(names.Define(layer, name));
        // One refusal gives one error. The rows cover numbers outside 0 to 31, a blank name, an
        // already named layer, and "Water", which layer 4 holds.
        Assert.Single(errors);
        Assert.Equal("Default", names.LayerToName(0));
        Assert.Equal(4, names.NameToLayer("Water"));
        Assert.Equal("", names.LayerToName(9));
    }

    [Fact]
    public void Naming_a_layer_again_alike_is_harmless_and_names_belong_to_their_world()
    {
        using var first = new HostFixture();
        Assert.True(first.Host.World.LayerNames.Define(8, "GridCell"));
        Assert.True(first.Host.World.LayerNames.Define(8, "GridCell"));
        using var second = new HostFixture();
        Assert.Equal(-1, second.Host.World.LayerNames.NameToLayer("GridCell"));
        Assert.Equal(8, first.Host.World.LayerNames.NameToLayer("GridCell"));
    }

    /// <summary>
    /// C# shifts an int by the count modulo 32, so without a range check ~0 would seem to contain
    /// layers 32 and -1.
    /// </summary>
    [Theory]
    [InlineData(1 << 8, 8, true)]
    [InlineData(1 << 8, 9, false)]
    [InlineData(~0, 31, true)]
    [InlineData(~0, 32, false)]
    [InlineData(~0, -1, false)]
    public void A_mask_contains_exactly_its_layers(int mask, int layer, bool expected)
    {
        LayerMask m = mask;
        Assert.Equal(expected, m.Contains(layer));
        Assert.Equal(mask, (int)m);
    }
}
