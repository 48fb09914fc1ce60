/*
 * Checks that anchored rectangles, pointer hits and canvas scaling agree on one geometry. The
 * probe table is crossed with two screen widths, and each row builds a fresh host, places one
 * rectangle and asks both the event system and the rectangle utility about the same point. A
 * second test resizes the screen under a live canvas, and a third calls the scaler's arithmetic
 * directly, without stepping a frame.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class HitTestTests
{
    /// <summary>Every placement is probed on a half-size and a full-size screen with the same reference resolution.</summary>
    public static TheoryData<int, string, float, float, bool> Probes()
    {
        var data = new TheoryData<int, string, float, float, bool>();
        foreach (var width in new[] { 540, 1080 })
        {
            foreach (var (placement, x, y, hit) in Cases)
                data.Add(width, placement, x, y, hit);
        }
        return data;
    }

    // Probe points are in reference units from the screen's bottom-left, one unit in or out of an edge.
    private static readonly (string, float, float, bool)[] Cases =
    [
        ("top-right corner", 861, 1791, true),
        ("top-right corner", 1059, 1889, true),
        ("top-right corner", 859, 1800, false),
        ("top-right corner", 1000, 1891, false),
        ("bottom-left anchor, centre pivot", 51, 71, true),
        ("bottom-left anchor, centre pivot", 149, 129, true),
        ("bottom-left anchor, centre pivot", 49, 100, false),
        ("bottom-left anchor, centre pivot", 100, 131, false),
        ("stretched bottom bar", 21, 41, true),
        ("stretched bottom bar", 1059, 189, true),
        ("stretched bottom bar", 19, 100, false),
        ("stretched bottom bar", 540, 191, false),
        ("centre anchor, top-left pivot", 541, 959, true),
        ("centre anchor, top-left pivot", 539, 900, false),
        ("centre anchor, top-left pivot", 700, 759, false),
    ];

    /// <summary>
    /// Builds the rectangle for a placement name; the names must match those in the probe table,
    /// since an unknown one throws. The arguments after the name are anchor min, anchor max, pivot,
    /// anchored position and size delta. With stretched anchors the delta is added to the anchor
    /// span, so the bar is 1080 - 40 = 1040 wide.
    /// </summary>
    private static RectTransform Place(Canvas canvas, string placement) => placement switch
    {
        // x 860..1060, y 1790..1890
        "top-right corner" => UiBuilder.Rect(canvas, placement, Vector2.One, Vector2.One, Vector2.One, new(-20, -30), new(200, 100)),
        // x 50..150, y 70..130
        "bottom-left anchor, centre pivot" => UiBuilder.Rect(canvas, placement, Vector2.Zero, Vector2.Zero, new(0.5f), new(100, 100), new(100, 60)),
        // x 20..1060, y 40..190
        "stretched bottom bar" => UiBuilder.Rect(canvas, placement, Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 40), new(-40, 150)),
        // x 540..840, y 760..960
        "centre anchor, top-left pivot" => UiBuilder.Rect(canvas, placement, new(0.5f), new(0.5f), new(0, 1), Vector2.Zero, new(300, 200)),
        _ => throw new ArgumentException(placement),
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void A_press_reaches_a_rectangle_exactly_inside_its_anchored_place(int width, string placement, float x, float y, bool hit)
    {
        // Width times 16 / 9 in integers gives 960 and 1920, which keeps the reference shape, so
        // one factor converts both axes.
        using var f = new HostFixture(width: width, height: width * 16 / 9);
        var canvas = UiBuilder.ScreenCanvas();
        var target = Place(canvas, placement);
        target.gameObject.AddComponent<Image>();
        var scale = width / 1080f;

        // Table points become pixels here: at width 540, (861, 1791) is pressed at (430.5, 895.5).
        f.Host.PointerMove(x * scale, y * scale);
        // The hovered object is read after this frame, which takes in the pointer move.
        f.Host.Step(0.1f);

        Assert.Equal(hit, EventSystem.current.hoveredObject == target.gameObject);
        Assert.Equal(hit, RectTransformUtility.RectangleContainsScreenPoint(target, new Vector2(x, y) * scale));
    }

    [Fact]
    public void Anchored_rectangles_follow_the_screen_when_it_is_resized()
    {
        using var f = new HostFixture(width: 540, height: 960);
        var canvas = UiBuilder.ScreenCanvas();
        var corner = Place(canvas, "top-right corner");
        corner.gameObject.AddComponent<Image>();
        f.Host.Step(0.1f);

        f.Host.World.ScreenWidth = 1080;
        f.Host.World.ScreenHeight = 1920;
        // This point lies beyond the old 540×960 screen, so it can only hit once the corner has
        // moved with the new size.
        f.Host.PointerMove(1059, 1889);
        f.Host.Step(0.1f);

        Assert.Equal(1f, canvas.scaleFactor, 4);
        Assert.Same(corner.gameObject, EventSystem.current.hoveredObject);
        // Resizing changes the scale, not the anchored position, which stays in reference units.
        Assert.Equal(new Vector2(-20, -30), corner.anchoredPosition);
    }

    /// <summary>
    /// The ratios are width / 1080 and height / 1920. Matching blends them geometrically: 1080×960
    /// gives 1 and 0.5, and a match of 0.5 yields √(1 × 0.5) ≈ 0.7071, not 0.75. A match of 3 acts
    /// as 1. Expand takes the smaller ratio and Shrink the larger, so 1280×720 gives 0.375 or
    /// 1.185. Constant pixel size ignores the screen and returns the scale factor of 2 set below.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 540, 960, 0.5f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 1080, 960, 1f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 1f, 1080, 960, 0.5f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0.5f, 1080, 960, 0.70710677f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 3f, 1080, 960, 0.5f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0f, 540, 960, 2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 1280, 720, 0.375f, ScreenMatchMode.Expand)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 1f, 400, 1920, 0.37037036f, ScreenMatchMode.Expand)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 1280, 720, 1.1851852f, ScreenMatchMode.Shrink)]
    public void The_scaler_blends_width_and_height_ratios(CanvasScaleMode mode, float match, int width, int height, float expected,
        ScreenMatchMode matchMode = ScreenMatchMode.MatchWidthOrHeight)
    {
        using var f = new HostFixture();
        var scaler = new Platform.Objects.GameObject("scaler").AddComponent<CanvasScaler>();
        scaler.uiScaleMode = mode;
        scaler.screenMatchMode = matchMode;
        scaler.matchWidthOrHeight = match;
        scaler.scaleFactor = 2f;

        Assert.Equal(expected, scaler.ScaleFor(width, height), 5);
    }
}
