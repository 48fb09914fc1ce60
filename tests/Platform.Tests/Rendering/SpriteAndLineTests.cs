/*
 * Checks how a SpriteRenderer derives its card and material from its texture, and how a
 * LineRenderer stores and places its points. Results are read straight from the components without
 * stepping a frame, so each setter has to take effect at once. The point count of a line bounds
 * which indices can be written.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class SpriteAndLineTests
{
    /// <summary>
    /// Size is pixels divided by pixelsPerUnit, so 200 by 100 at 100 gives 2 by 1. A flip negates
    /// the scale of its axis, so 64 pixels at 32 with flipX give -2.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100f, false, false, 2f, 1f)]
    [InlineData(64, 64, 32f, true, false, -2f, 2f)]
    [InlineData(64, 32, 64f, false, true, 1f, -0.5f)]
    public void A_sprite_card_takes_its_size_from_the_texture_and_flips_by_mirroring(int w, int h, float ppu, bool flipX, bool flipY, float sx, float sy)
    {
        using var f = new HostFixture();
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        sprite.sprite = new Texture2D(w, h);
        sprite.pixelsPerUnit = ppu;
        sprite.flipX = flipX;
        sprite.flipY = flipY;
        sprite.transform.position = new Vector3(1f, 2f, 3f);
        var m = sprite.QuadToWorld;
        Assert.Equal((sx, sy), (m.M11, m.M22));
        // Mirroring must leave the card where it is, so the translation stays equal to the
        // position.
        Assert.Equal(new Vector3(1f, 2f, 3f), m.Translation);
    }

    [Fact]
    public void A_sprite_is_blended_and_its_texture_goes_on_its_own_material()
    {
        using var f = new HostFixture();
        var a = new GameObject("a").AddComponent<SpriteRenderer>();
        var b = new GameObject("b").AddComponent<SpriteRenderer>();
        var picture = new Texture2D(4, 4);
        a.sprite = picture;
        Assert.Same(picture, a.sharedMaterial!.mainTexture);
        // The second sprite shows that the default sprite material is not one instance shared by
        // both.
        Assert.Null(b.sharedMaterial!.mainTexture);
        Assert.True(a.sharedMaterial.Transparent);
        // Without a texture the card falls back to one unit by one unit.
        Assert.Equal(Vector2.One, b.Size);
    }

    [Fact]
    public void Line_points_survive_growing_and_out_of_range_writes_are_ignored()
    {
        using var f = new HostFixture();
        var line = new GameObject("l").AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(0, Vector3.UnitX);
        line.SetPosition(1, Vector3.UnitY);
        // Index 2 lies outside a count of 2, so the value is dropped, not kept for later: after
        // growing, that slot reads zero.
        line.SetPosition(2, Vector3.UnitZ);
        line.positionCount = 3;
        Assert.Equal(new[] { Vector3.UnitX, Vector3.UnitY, Vector3.Zero }, Enumerable.Range(0, 3).Select(line.GetPosition));
        line.positionCount = 1;
        // Reading past the end gives zero instead of throwing, and a negative count becomes 0.
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
        line.positionCount = -4;
        Assert.Equal(0, line.positionCount);
    }

    [Fact]
    public void Local_line_points_follow_their_object_and_set_points_are_copied()
    {
        using var f = new HostFixture();
        var line = new GameObject("l").AddComponent<LineRenderer>();
        var points = new[] { Vector3.Zero, Vector3.UnitX };
        line.SetPositions(points);
        // The caller changes its array afterwards; the line must still hold the old value.
        points[1] = Vector3.UnitZ;
        line.transform.position = new Vector3(0f, 5f, 0f);
        // World space is the default, so moving the object leaves the point alone. With it off,
        // (1,0,0) moved by (0,5,0) gives (1,5,0).
        Assert.Equal(Vector3.UnitX, line.WorldPosition(1));
        line.useWorldSpace = false;
        Assert.Equal(new Vector3(1f, 5f, 0f), line.WorldPosition(1));
    }
}
