/*
 * Checks what the UI renderer hands to a painter: order, visibility, colour, corner positions and
 * text runs. Tests build a small tree, paint the screen pass into a recorder and compare the
 * result with coordinates worked out by hand. Pixels count upwards from the bottom-left, so a top
 * edge has the larger y. The last test uses a painter that only counts, to show that repeated
 * painting allocates nothing.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>The default screen is 540×960, so one reference unit is half a pixel and the centre is (270, 480).</summary>
public class UiRendererTests
{
    /// <summary>
    /// Uses a new recorder for each call and only the screen pass, so the results hold nothing from
    /// an earlier paint.
    /// </summary>
    private static RecordingPainter Paint(HostFixture f)
    {
        var painter = new RecordingPainter();
        UiRenderer.Paint(f.Host.World, painter, UiPass.Screen);
        return painter;
    }

    /// <summary>
    /// The red channel serves as a tag that tells in the output which image a quad came from.
    /// </summary>
    private static Color Shade(float r) => new(r, 0f, 0f, 1f);

    [Fact]
    public void Canvases_paint_by_sorting_order_and_each_tree_parent_first_then_siblings_in_order()
    {
        using var f = new HostFixture();
        // Built first although it must be painted last, so creation order alone would fail the
        // test.
        var top = UiBuilder.ScreenCanvas("top", sortingOrder: 2);
        UiBuilder.Image(top, "top", Vector2.Zero, new Vector2(10, 10), Shade(0.5f));
        var bottom = UiBuilder.ScreenCanvas("bottom", sortingOrder: -1);
        var first = UiBuilder.Image(bottom, "first", Vector2.Zero, new Vector2(10, 10), Shade(0.1f));
        UiBuilder.Image(bottom, "second", Vector2.Zero, new Vector2(10, 10), Shade(0.3f));
        UiBuilder.Image(first, "child of first", Vector2.Zero, new Vector2(10, 10), Shade(0.2f));

        var painter = Paint(f);

        // The canvas at -1 comes before the one at 2, and the child (0.2) is painted between its
        // parent (0.1) and the parent's sibling (0.3).
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.5f], painter.Quads.Select(q => q.Quad.C0.r));
    }

    public static TheoryData<string> HiddenSetups() =>
    [
        "object inactive", "image switched off", "inner canvas switched off", "group faded out", "root canvas switched off",
    ];

    [Theory]
    [MemberData(nameof(HiddenSetups))]
    public void Hidden_elements_are_not_painted(string setup)
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var panel = UiBuilder.Centred(canvas, "panel", Vector2.Zero, new Vector2(500, 500));
        var image = UiBuilder.Image(panel, "image", Vector2.Zero, new Vector2(100, 100));
        // Three of the setups act on the image's ancestors, the panel or the root canvas, and must
        // hide it although the image itself stays enabled.
        switch (setup)
        {
            case "object inactive": image.gameObject.SetActive(false); break;
            case "image switched off": image.enabled = false; break;
            case "inner canvas switched off": panel.gameObject.AddComponent<Canvas>().enabled = false; break;
            case "group faded out": panel.gameObject.AddComponent<CanvasGroup>().alpha = 0f; break;
            case "root canvas switched off": canvas.enabled = false; break;
        }
        f.Host.Step(0.1f);

        Assert.Empty(Paint(f).Quads);
    }

    [Fact]
    public void Groups_multiply_their_alpha_into_the_colours_below()
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var outer = UiBuilder.Centred(canvas, "outer", Vector2.Zero, new Vector2(500, 500));
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiBuilder.Centred(outer, "inner", Vector2.Zero, new Vector2(500, 500));
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        UiBuilder.Image(inner, "image", Vector2.Zero, new Vector2(100, 100), new Color(1f, 1f, 1f, 0.8f));

        var quad = Assert.Single(Paint(f).Quads).Quad;

        // 0.5 × 0.5 × 0.8 = 0.2: both groups and the image's own alpha count.
        Assert.Equal(0.2f, quad.C0.a, 5);
    }

    [Fact]
    public void An_image_quad_lands_on_its_rectangle_in_screen_pixels()
    {
        using var f = new HostFixture();
        var image = UiBuilder.Image(UiBuilder.ScreenCanvas(), "card", new Vector2(100, -200), new Vector2(200, 100));
        image.transform.localScale = new Vector3(2f, 1f, 1f);

        var quad = Assert.Single(Paint(f).Quads).Quad;

        // The centre is (270 + 50, 480 - 100) = (320, 380). The size is 100×50 pixels, doubled in
        // width by the local scale, which gives x 220..420 and y 355..405. Corners run
        // bottom-left, top-left, top-right, bottom-right.
        Assert.Equal([new(220, 355), new(220, 405), new(420, 405), new(420, 355)], Corners(quad));
        Assert.Equal([Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX], Uvs(quad));
    }

    [Fact]
    public void A_filled_image_paints_only_its_fill_and_blends_corner_colours_across_the_whole_image()
    {
        using var f = new HostFixture();
        var bar = UiBuilder.Image(UiBuilder.ScreenCanvas(), "bar", Vector2.Zero, new Vector2(200, 100));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.5f;
        bar.cornerColors = new CornerColors(Color.red, Color.red, Color.green, Color.green);

        var quad = Assert.Single(Paint(f).Quads).Quad;

        // The whole bar spans x 220..320, and half of it ends at 270.
        Assert.Equal([new(220, 455), new(220, 505), new(270, 505), new(270, 455)], Corners(quad));
        // The top-right corner of the fill lies halfway across the image, so it is half red and
        // half green. Pure green here would mean the colours had been squeezed into the fill.
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 1f), quad.C2);
        // The texture is cut in the same way, not shrunk to fit the fill.
        Assert.Equal(new Vector2(0.5f, 1f), quad.Uv2);
    }

    [Fact]
    public void Preserve_aspect_centres_the_texture_inside_the_rectangle()
    {
        using var f = new HostFixture();
        var icon = UiBuilder.Image(UiBuilder.ScreenCanvas(), "icon", Vector2.Zero, new Vector2(200, 100));
        icon.sprite = new Texture2D(10, 10);
        icon.preserveAspect = true;

        var (quad, texture, _) = Assert.Single(Paint(f).Quads);

        Assert.Same(icon.sprite, texture);
        // A square texture in a 100×50 pixel rectangle is limited by the height, so it becomes
        // 50×50, centred on x 270.
        Assert.Equal([new(245, 455), new(245, 505), new(295, 505), new(295, 455)], Corners(quad));
    }

    [Theory]
    [InlineData(TextAlignment.Center, 260f, 492f)]
    [InlineData(TextAlignment.TopLeft, 220f, 505f)]
    [InlineData(TextAlignment.BottomRight, 300f, 479f)]
    public void A_label_line_is_placed_by_its_alignment_and_sized_in_pixels(TextAlignment alignment, float x, float y)
    {
        using var f = new HostFixture();
        var label = UiBuilder.Centred(UiBuilder.ScreenCanvas(), "price", Vector2.Zero, new Vector2(200, 100)).gameObject.AddComponent<Label>();
        label.text = "AB";
        label.fontSize = 40f;
        label.alignment = alignment;
        label.outlineWidth = 2f;

        var run = Assert.Single(Paint(f).Texts);

        Assert.Equal(new Vector2(x, y), run.TopLeft);
        Assert.Equal(20f, run.FontSize);
        Assert.Equal(20f, run.Width);
        // The outline scales with the canvas like the font, from 2 units to 1 pixel.
        Assert.Equal(1f, run.OutlineWidth);
        Assert.True(run.IsWholeText);
    }

    [Fact]
    public void Wrapped_lines_are_painted_one_under_the_other()
    {
        using var f = new HostFixture();
        var label = UiBuilder.Centred(UiBuilder.ScreenCanvas(), "hint", Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<Label>();
        label.text = "NO SPACE LEFT!";
        label.fontSize = 40f;

        var runs = Paint(f).Texts;

        // Ten characters of 20 units fit into 200. "NO SPACE" takes 8 and the whole text 14, so it
        // breaks after "SPACE" and the space at the break is dropped.
        Assert.Equal(["NO SPACE", "LEFT!"], runs.Select(r => r.Characters.ToString()));
        // One line is 1.2 × 20 = 24 pixels high.
        Assert.Equal(24f, runs[0].TopLeft.Y - runs[1].TopLeft.Y);
    }

    [Fact]
    public void Painting_a_steady_screen_allocates_nothing()
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var bar = UiBuilder.Image(canvas, "bar", Vector2.Zero, new Vector2(200, 100));
        bar.type = ImageType.Filled;
        UiBuilder.Button(canvas, "buy", new Vector2(0, 300), new Vector2(200, 100));
        var label = UiBuilder.Centred(canvas, "money", new Vector2(0, -300), new Vector2(400, 100)).gameObject.AddComponent<Label>();
        label.text = "$12.8K and more";
        label.autoSize = true;
        // A recorder would not do here, since its growing lists would allocate.
        var painter = new CountingPainter();
        f.Host.Step(0.1f);
        // Warm-up rounds let one-time allocations happen before counting starts.
        for (var i = 0; i < 3; i++)
        {
            f.Host.World.Ui.Layout(f.Host.World);
            UiRenderer.Paint(f.Host.World, painter, UiPass.Screen);
        }

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            f.Host.World.Ui.Layout(f.Host.World);
            UiRenderer.Paint(f.Host.World, painter, UiPass.Screen);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a hollow pass: painting nothing would allocate nothing too.
        Assert.True(painter.Calls > 0);
    }

    /// <summary>
    /// Lists the corners in the quad's own order, which for an unrotated image starts at the
    /// bottom-left and runs clockwise.
    /// </summary>
    private static Vector2[] Corners(UiQuad q) => [q.V0, q.V1, q.V2, q.V3];

    private static Vector2[] Uvs(UiQuad q) => [q.Uv0, q.Uv1, q.Uv2, q.Uv3];

    private sealed class CountingPainter : IUiPainter
    {
        public int Calls;

        public void DrawQuad(in UiQuad quad, Texture2D? texture, Material? material) => Calls++;

        public void DrawText(in UiTextRun run) => Calls++;

        /// <summary>
        /// Plain arithmetic on the span's length, so measuring adds no allocation of its own.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * 0.5f * fontSize;

        public float LineHeight(float fontSize) => 1.2f * fontSize;
    }
}
