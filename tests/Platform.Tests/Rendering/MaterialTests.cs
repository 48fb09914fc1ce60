/*
 * Exercises Material as a store of named floats, colours and textures, where some names are
 * aliases of one slot. The tests write by one route (name, property number or C# property) and
 * read by another, so they fail if the routes stop meeting. They also fix the defaults, the reveal
 * scale and the independence of copies.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class MaterialTests
{
    [Theory]
    [InlineData("_Color", "_BaseColor")]
    [InlineData("_BaseColor", "_Color")]
    public void Base_colour_names_share_one_slot(string written, string read)
    {
        var m = new Material();
        var teal = new Color(0f, 0.5f, 0.5f);
        m.SetColor(written, teal);
        Assert.Equal(teal, m.GetColor(read));
        Assert.Equal(teal, m.color);
    }

    [Theory]
    [InlineData("_BaseMap", "_Texture2D")]
    [InlineData("_Texture2D", "_BaseMap")]
    public void Base_texture_names_share_one_slot(string written, string read)
    {
        var m = new Material();
        var t = new Texture2D(2, 2);
        m.SetTexture(written, t);
        Assert.Same(t, m.GetTexture(read));
        Assert.Same(t, m.mainTexture);
    }

    /// <summary>A falling scale (nothing at -0.75, all at -1.51) as well as the plain fraction; a copy keeps the scale.</summary>
    [Theory]
    [InlineData(0f, 1f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 3f, 1f)]
    [InlineData(-0.75f, -1.51f, 0f, 0f)]
    [InlineData(-0.75f, -1.51f, -1.13f, 0.5f)]
    [InlineData(-0.75f, -1.51f, -2f, 1f)]
    [InlineData(0.5f, 0.5f, 0.4f, 0f)]
    public void The_shown_fraction_reads_proportion_on_the_materials_reveal_scale(float hidden, float whole, float proportion, float shown)
    {
        // The fraction is (proportion - hidden) / (whole - hidden), held between 0 and 1. For
        // -1.13 on the falling scale that is -0.38 / -0.76 = 0.5, and 3 on the plain scale is cut
        // to 1. Equal ends leave a zero divisor, and a proportion of 0.4 below both ends at 0.5
        // must give 0.
        var m = new Material { Reveal = new RevealRange(hidden, whole) };
        m.SetFloat(ShaderProperties.Proportion, proportion);
        Assert.Equal(shown, m.ShownFraction, 4);
        Assert.Equal(shown, new Material(m).ShownFraction, 4);
    }

    [Fact]
    public void Defaults_show_everything_in_white_and_unset_names_read_neutral()
    {
        var m = new Material();
        Assert.Equal(Color.white, m.color);
        Assert.Equal(1f, m.GetFloat(ShaderProperties.Proportion));
        Assert.Equal(1f, m.ShownFraction);
        Assert.True(m.HasProperty("_Proportion"));
        Assert.False(m.HasProperty("_R"));
        // The base texture counts as present even though none was assigned, whereas _R is absent
        // until it is set.
        Assert.True(m.HasProperty("_Texture2D"));
        Assert.False(m.HasProperty("_Glow"));
        // Reading an unset name does not throw: a float gives 0, a colour white and a texture
        // null.
        Assert.Equal(0f, m.GetFloat("_Glow"));
        Assert.Equal(Color.white, m.GetColor("_TopLeftColor"));
        Assert.Null(m.GetTexture("_Mask"));
    }

    [Fact]
    public void Corner_colours_are_kept_apart()
    {
        var m = new Material();
        m.SetColor(ShaderProperties.TopLeftColor, Color.red);
        m.SetColor(ShaderProperties.TopRightColor, Color.green);
        m.SetColor(ShaderProperties.BottomLeftColor, Color.blue);
        m.SetColor(ShaderProperties.BottomRightColor, Color.black);
        Assert.Equal(new[] { Color.red, Color.green, Color.blue, Color.black },
            new[] { "_TopLeftColor", "_TopRightColor", "_BottomLeftColor", "_BottomRightColor" }.Select(m.GetColor));
        Assert.True(m.HasProperty("_BottomRightColor"));
    }

    [Fact]
    public void A_copy_is_independent_of_its_source()
    {
        var source = new Material { Transparent = true };
        source.SetFloat("_R", 0.25f);
        var copy = new Material(source);
        copy.SetFloat("_R", 0.75f);
        // Both a float and the base colour are changed on the copy, so a store shared with the
        // source would show up in either check below.
        copy.color = Color.red;
        Assert.Equal(0.25f, source.GetFloat("_R"));
        Assert.Equal(Color.white, source.color);
        Assert.True(copy.Transparent);
    }

    [Fact]
    public void A_property_number_reaches_what_its_name_reaches_aliases_included()
    {
        var m = new Material();
        var proportion = Shader.PropertyToID("_Proportion");
        // Asking twice for a name must give the same number, because callers may keep it and use
        // it in place of the name.
        Assert.Equal(proportion, Shader.PropertyToID("_Proportion"));
        Assert.NotEqual(proportion, Shader.PropertyToID("_R"));

        m.SetFloat(proportion, 0.4f);
        Assert.Equal(0.4f, m.GetFloat("_Proportion"));
        m.SetFloat("_Proportion", 0.6f);
        Assert.Equal(0.6f, m.GetFloat(proportion));

        // The number comes from the alias, yet the colour must land in the slot that the color
        // property reads.
        m.SetColor(Shader.PropertyToID("_BaseColor"), Color.red);
        Assert.Equal(Color.red, m.color);
        var t = new Texture2D(1, 1);
        m.SetTexture(Shader.PropertyToID("_Texture2D"), t);
        Assert.Same(t, m.GetTexture(Shader.PropertyToID("_BaseMap")));
        Assert.True(m.HasProperty(Shader.PropertyToID("_Texture2D")));
        // Asking for a name's number does not make the property exist on a material.
        Assert.False(m.HasProperty(Shader.PropertyToID("_NeverSet")));
    }
}
