/*
 * Checks how anchors, pivots, offsets and canvas scale turn into world positions, and how screen
 * points map back into a rectangle. A test opens a HostFixture first, because the objects it then
 * builds live in that host, and builds its rectangles through UiBuilder or by hand. It changes one
 * thing and reads the result straight away without stepping a frame, so the layout values must be
 * current on read.
 */
using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>On the default 540×960 screen one reference unit is half a pixel and the canvas centre is (270, 480).</summary>
public class RectTransformTests
{
    [Fact]
    public void Moving_the_transform_directly_becomes_the_new_anchored_position()
    {
        using var f = new HostFixture();
        var rt = UiBuilder.Rect(UiBuilder.ScreenCanvas(), "image", Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -30), new Vector2(100, 100));

        // The move is in canvas units, so it adds directly to the anchored position: -20 + 5 = -15
        // and -30 - 32 = -62.
        rt.transform.localPosition += new Vector3(5, -32, 0);

        Assert.Equal(new Vector2(-15, -62), rt.anchoredPosition);
        // The top right corner lies (540, 960) units from the canvas centre, so x is 270 + 525 *
        // 0.5 = 532.5 and y is 480 + 898 * 0.5 = 929.
        Assert.Equal(new Vector3(270 + (540 - 15) * 0.5f, 480 + (960 - 62) * 0.5f, 0), rt.transform.position);
    }

    [Fact]
    public void An_element_made_from_a_template_under_a_parent_keeps_its_anchored_position()
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        // The template sets its anchored position while it has no parent, so the value has to
        // survive being placed under the canvas afterwards.
        var template = new Prefab("DebugButton", () =>
        {
            var go = new GameObject("DebugButton");
            var rt = go.AddComponent<RectTransform>();
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
            rt.anchoredPosition = new Vector2(60, -120);
            rt.sizeDelta = new Vector2(225, 80);
            return go;
        });

        var made = EngineObject.Instantiate(template, canvas.transform).GetComponent<RectTransform>()!;

        Assert.Equal(new Vector2(60, -120), made.anchoredPosition);
        // Measured from the top left corner, 60 units right is 30 pixels and 120 units down is 60
        // pixels.
        Assert.Equal(new Vector3(30, 960 - 60, 0), made.transform.position);
    }

    [Fact]
    public void A_re_parent_that_keeps_the_world_place_recomputes_the_anchored_position()
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        // The strip is 200 units wide and as tall as the canvas, so its centre lies 100 units from
        // the left edge.
        var left = UiBuilder.Rect(canvas, "left", Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(200, 0));
        var item = UiBuilder.Centred(canvas, "item", new Vector2(100, 50), new Vector2(10, 10));
        var world = item.transform.position;

        item.transform.SetParent(left.transform, true);

        Assert.Equal(world, item.transform.position);
        // The item is 540 + 100 = 640 units from the left edge, and 640 - 100 = 540 from the
        // strip's centre. The strip is centred vertically, so y stays 50.
        Assert.Equal(new Vector2(100 + 540 - 100, 50), item.anchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Positions_follow_the_scaler_as_soon_as_it_is_added_or_changed(bool inScene)
    {
        using var f = new HostFixture();
        Transform? button = null;
        void Build()
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
            button = UiBuilder.Rect(canvas, "addButton", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(0, 200), new Vector2(300, 200)).transform;
            // The resolution is set after the button exists, so its position must be worked out
            // again. It equals the screen size, giving a scale of 1 and a button 200 pixels above
            // the bottom centre.
            scaler.referenceResolution = new Vector2(540, 960);
        }
        f.Host.Scenes.Register("Game", Build);

        if (inScene)
            f.Host.LoadScene("Game");
        else
            Build();

        Assert.Equal(new Vector3(270, 200, 0), button!.position);
    }

    [Fact]
    public void Offsets_move_the_edges_of_a_stretched_rectangle()
    {
        using var f = new HostFixture();
        var rt = UiBuilder.Rect(UiBuilder.ScreenCanvas(), "panel", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);

        // The stretched panel loses 10 + 30 units of the 1080 width and 20 + 40 of the 1920
        // height.
        Assert.Equal(new Vector2(1040, 1860), rt.rect.size);
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Index 0 is the bottom left corner and index 2 the top right, both in pixels, so the
        // offsets are halved.
        Assert.Equal(new Vector3(5, 10, 0), corners[0]);
        Assert.Equal(new Vector3(540 - 15, 960 - 20, 0), corners[2]);
    }

    [Fact]
    public void Children_follow_when_their_parent_changes_size()
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var card = UiBuilder.Centred(canvas, "card", Vector2.Zero, new Vector2(200, 200));
        var badge = UiBuilder.Rect(card, "badge", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(20, 20));

        card.sizeDelta = new Vector2(400, 200);

        // The badge hangs on the card's top right corner. Widening to 400 units puts that corner
        // 200 units, or 100 pixels, right of centre, where it was 50 pixels before.
        Assert.Equal(new Vector3(270 + 100, 480 + 50, 0), badge.transform.position);
    }

    [Fact]
    public void A_screen_point_maps_into_a_rotated_rectangle()
    {
        using var f = new HostFixture();
        var rt = UiBuilder.Centred(UiBuilder.ScreenCanvas(), "finger", Vector2.Zero, new Vector2(200, 40));
        // After a quarter turn the rectangle's local x axis points up the screen, so a point 40
        // pixels above the centre is 80 units along x.
        rt.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(270, 520), out var local));
        Assert.Equal(80f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        // Five pixels to the right is 10 units across the bar, inside its half height of 20. Fifty
        // pixels, in the next check, is 100 units and falls outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(275, 520)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(320, 480)));
    }

    [Fact]
    public void A_rectangle_seen_edge_on_contains_no_point()
    {
        using var f = new HostFixture();
        var rt = UiBuilder.Centred(UiBuilder.ScreenCanvas(), "card", Vector2.Zero, new Vector2(200, 200));
        rt.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        // The point is the card's own centre, yet the turned plane runs along the viewing
        // direction, so no single local point answers to it.
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(270, 480), out _));
    }
}
