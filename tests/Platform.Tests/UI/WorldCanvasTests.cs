/*
 * Checks that canvases standing in the world are painted and hit through a camera, and that screen
 * canvases are not. Helpers build a tagged main camera and a card whose button fills its canvas.
 * Tests then compare painted corners with the camera's own projection, or tap a projected point
 * and read the click log. World canvases appear in the world-space pass only, so each test names
 * the pass it paints.
 */
using System.Numerics;
using Platform.Cameras;
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// A camera ten units in front of a world canvas that is 200×100 canvas units at 0.01 world
/// units each, so the card is 2×1 units around the origin, facing the camera.
/// </summary>
public class WorldCanvasTests
{
    private static Camera MainCamera(Vector3 position)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = position;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Returns the button, whose parent is the canvas; clicks on it are written to the given list.
    /// The button is as large as the canvas, so the edges of the card are also the edges of what
    /// can be clicked.
    /// </summary>
    private static Button PriceCard(List<string> clicks)
    {
        var go = new GameObject("Row canvas");
        go.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        go.transform.localScale = new Vector3(0.01f);
        go.GetComponent<Canvas>()!.rectTransform.sizeDelta = new Vector2(200, 100);
        return UiBuilder.Button(go.GetComponent<Canvas>()!, "unlock", Vector2.Zero, new Vector2(200, 100), clicks);
    }

    [Fact]
    public void A_world_canvas_is_painted_where_the_camera_sees_it()
    {
        using var f = new HostFixture();
        var camera = MainCamera(new Vector3(0, 0, -10));
        PriceCard([]);
        var painter = new RecordingPainter();

        UiRenderer.Paint(f.Host.World, painter, UiPass.WorldSpace);

        var quad = Assert.Single(painter.Quads).Quad;
        // The card's bottom-left corner in world units: -100 × 0.01 and -50 × 0.01. The quad's
        // first vertex must land where the camera projects it.
        var expected = camera.WorldToScreenPoint(new Vector3(-1, -0.5f, 0));
        Assert.Equal(expected.X, quad.V0.X, 3);
        Assert.Equal(expected.Y, quad.V0.Y, 3);
        painter.Clear();
        // The same canvas must not show up a second time in the screen pass.
        UiRenderer.Paint(f.Host.World, painter, UiPass.Screen);
        Assert.Empty(painter.Quads);
    }

    [Fact]
    public void World_canvases_seen_through_different_cameras_are_painted_through_each_as_it_stands_at_the_pass()
    {
        using var f = new HostFixture();
        var main = MainCamera(new Vector3(0, 0, -10));
        var side = new GameObject("Side Camera").AddComponent<Camera>();
        side.transform.position = new Vector3(0.5f, 0.25f, -5);
        PriceCard([]);
        var own = PriceCard([]).transform.parent!.GetComponent<Canvas>()!;
        // Only the middle card names a camera; the others fall back to the main one. Since it sits
        // between them, the renderer has to switch cameras and switch back within one pass.
        own.worldCamera = side;
        PriceCard([]);
        var painter = new RecordingPainter();

        // The second round moves both cameras and paints without stepping a frame, so a projection
        // kept from the first round would give wrong corners.
        foreach (var moved in new[] { false, true })
        {
            if (moved)
            {
                main.transform.position = new Vector3(0.3f, 0, -8);
                side.transform.position = new Vector3(-0.5f, 0, -6);
            }
            painter.Clear();
            UiRenderer.Paint(f.Host.World, painter, UiPass.WorldSpace);

            // The count is checked first because Zip stops at the shorter sequence and would hide
            // a missing quad.
            Assert.Equal(3, painter.Quads.Count);
            var corner = new Vector3(-1, -0.5f, 0);
            foreach (var (camera, quad) in new[] { main, side, main }.Zip(painter.Quads))
            {
                var expected = camera.WorldToScreenPoint(corner);
                Assert.Equal(new Vector2(expected.X, expected.Y), quad.Quad.V0);
            }
        }
    }

    /// <summary>
    /// The card reaches to 1 in x and 0.5 in y. (0.9, 0.4) is just inside, while 1.1 and 0.6 each
    /// pass one edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(0.9f, 0.4f, 1)]
    [InlineData(1.1f, 0f, 0)]
    [InlineData(0f, 0.6f, 0)]
    public void A_button_on_a_world_canvas_clicks_under_its_projection(float worldX, float worldY, int clicks)
    {
        using var f = new HostFixture();
        var camera = MainCamera(new Vector3(0, 0, -10));
        var log = new List<string>();
        var button = PriceCard(log);
        var world = new Vector3(worldX, worldY, 0);

        f.Host.TapWorld(world, camera);

        Assert.Equal(clicks, log.Count);
        // The rectangle utility is asked about the same projected point and must agree with the
        // click.
        Assert.Equal(clicks == 1, RectTransformUtility.RectangleContainsScreenPoint(button.GetComponent<RectTransform>()!, PointerGestures.ScreenPointOf(world, camera)));
    }

    [Fact]
    public void Without_a_camera_or_behind_it_a_world_canvas_is_neither_painted_nor_hit()
    {
        using var f = new HostFixture();
        var log = new List<string>();
        PriceCard(log);
        var painter = new RecordingPainter();

        // No camera exists yet, so there is no projection to paint or hit the card through.
        UiRenderer.Paint(f.Host.World, painter, UiPass.WorldSpace);
        f.Host.Tap(270, 480);
        Assert.Empty(painter.Quads);

        // Cameras look along +z, so from z = 10 the card at the origin lies behind this one.
        var camera = MainCamera(new Vector3(0, 0, 10));
        f.Host.Step(0.1f);
        UiRenderer.Paint(f.Host.World, painter, UiPass.WorldSpace);
        f.Host.Tap(270, 480);
        Assert.Empty(painter.Quads);
        // The log covers both taps, the one without a camera and the one with the card behind it.
        Assert.Empty(log);
        // The conversion reports failure through its result, so a caller must check that before
        // using the local point.
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(
            Assert.Single(f.Host.World.FindObjectsOfType<Button>()).GetComponent<RectTransform>()!, new Vector2(270, 480), camera, out _));
    }

    /// <summary>
    /// A camera-rendered screen canvas keeps to pixels: the button covers 220..320 by 430..530, so
    /// (300, 500) hits it. The camera passed to the utility must not turn that point into a world
    /// projection.
    /// </summary>
    [Fact]
    public void A_screen_canvas_rendered_for_a_camera_is_laid_out_and_hit_in_pixels_whatever_camera_is_passed()
    {
        using var f = new HostFixture();
        var camera = MainCamera(new Vector3(0, 0, -10));
        var canvas = UiBuilder.ScreenCanvas();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        var log = new List<string>();
        var button = UiBuilder.Button(canvas, "play", Vector2.Zero, new Vector2(200, 200), log);

        f.Host.Tap(300, 500);

        Assert.Equal(["play"], log);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(button.GetComponent<RectTransform>()!, new Vector2(300, 500), camera));
    }
}
