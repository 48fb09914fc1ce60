/*
 * Pins how Material stores shader properties: several names lead to one base colour slot or one
 * base texture slot, while other names keep values of their own. Each test builds fresh materials,
 * writes by one route (a named setter or a property such as color) and reads back by another, so a
 * broken alias or a store shared between copies shows up as a mismatch. No host is needed, because
 * nothing here depends on frames or a world.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Both directions are tried because an alias resolved on writing but not on reading would pass
    /// one row and fail the other.
    /// </summary>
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
    [InlineData("_MainTex", "_BaseMap")]
    public void Base_texture_names_share_one_slot(string written, string read)
    {
        var m = new Material();
        var t = new Texture2D(2, 2);
        m.SetTexture(written, t);
        Assert.Same(t, m.GetTexture(read));
        Assert.Same(t, m.mainTexture);
    }

    [Fact]
    public void Defaults_show_everything_in_white_and_unset_names_read_neutral()
    {
        var m = new Material();
        Assert.Equal(Color.white, m.color);
        Assert.Equal(1f, m.GetFloat(ShaderProperties.Proportion));
        Assert.True(m.HasProperty("_Proportion"));
        Assert.False(m.HasProperty("_R"));
        // The base texture counts as present although none was set, whereas "_R" and "_Glow" do
        // not exist until written.
        Assert.True(m.HasProperty("_Texture2D"));
        Assert.False(m.HasProperty("_Glow"));
        Assert.Equal(0f, m.GetFloat("_Glow"));
        // An unset colour reads as white, not black, while unset floats give 0 and unset textures
        // null.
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
        // Reading back by literal name also ties the ShaderProperties constants to these exact
        // strings.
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
        copy.color = Color.red;
        Assert.Equal(0.25f, source.GetFloat("_R"));
        Assert.Equal(Color.white, source.color);
        Assert.True(copy.Transparent);
    }

    [Fact]
    public void Every_change_moves_the_version()
    {
        var m = new Material();
        var v0 = m.Version;
        m.SetFloat("_R", 1f);
        m.SetColor("_Color", Color.red);
        // Assigning null counts as a change too, so three setter calls move the version by exactly
        // 3.
        m.SetTexture("_BaseMap", null);
        Assert.Equal(v0 + 3, m.Version);
    }
}
