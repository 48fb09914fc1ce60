/*
 * Builds the same small scene in two hosts, makes the same change in both and compares the layouts
 * as text. Steps turns the name of a change into one action for each frame, the test hands each
 * action to the scene's Driver, and the Driver runs it in its Update, in the middle of a frame.
 * Before each layout of the twin, ForgetLayouts has to clear what the twin remembers, or it would
 * skip work as well and prove nothing. Two further tests use a single host to check when a resize
 * arrives and which canvas is hit first.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// The frame's layout passes over canvases where nothing changed. Whatever changes in an update,
/// every layout (the frame's and the one before the paint) must leave every canvas as laying all of
/// them out each time would: a twin host that lays every canvas out at every layout is the measure.
/// </summary>
public class CanvasLayoutTests
{
    /// <summary>
    /// Each name must match a case in Scene.Steps, which throws for one it does not know. A new
    /// kind of change needs both the row here and the case there.
    /// </summary>
    [Theory]
    [InlineData("a size set from an update")]
    [InlineData("an offset set from an update")]
    [InlineData("the transform moved directly")]
    [InlineData("a screen resize")]
    [InlineData("a re-parent keeping the world place")]
    [InlineData("a re-parent keeping the local values")]
    [InlineData("a screen canvas switched off, the screen resized, switched on")]
    [InlineData("a world canvas switched off, moved, switched on")]
    [InlineData("a nested canvas whose holder leaves its canvas")]
    [InlineData("a world canvas put inside a screen canvas")]
    [InlineData("a scaler changed")]
    [InlineData("a scaler destroyed")]
    [InlineData("a world canvas turned into a screen canvas")]
    [InlineData("a sorting order changed")]
    [InlineData("a rectangle added to a plain object in the chain")]
    [InlineData("a copy made under a rectangle")]
    [InlineData("the parent of a screen canvas scaled and moved")]
    [InlineData("a canvas switched off by its own flag and on again")]
    [InlineData("a canvas destroyed")]
    [InlineData("a canvas added above a root")]
    [InlineData("a plain holder of a world canvas moved under a screen canvas and out")]
    public void A_change_made_after_the_first_layout_is_laid_out_as_laying_out_every_canvas_would(string change)
    {
        using var f = new HostFixture();
        // The scene is built without being told its world, so each one is made straight after its
        // own fixture and before the next fixture exists.
        var ui = new Scene();
        // This only creates the actions and runs none of them. They hold on to this scene's
        // objects and this host, which is why the twin needs a set of its own.
        var steps = ui.Steps(change, f.Host);
        using var twin = new HostFixture();
        var full = new Scene();
        var fullSteps = full.Steps(change, twin.Host);

        // Frame -1 changes nothing and gives both hosts a finished first layout to start from.
        // After the steps come two quiet frames, which show effects that arrive late, such as an
        // object destroyed at the end of a frame. A change of three steps thus runs six frames,
        // from -1 to 4.
        for (var i = -1; i < steps.Length + 2; i++)
        {
            ui.Driver.Next = i >= 0 && i < steps.Length ? steps[i] : null;
            full.Driver.Next = i >= 0 && i < steps.Length ? fullSteps[i] : null;
            f.Host.Step(0.1f);
            // Only the twin forgets. The host under test keeps its memory of earlier layouts,
            // since what it skips because of it is the thing being tested.
            ForgetLayouts(twin.Host.World);
            twin.Host.Step(0.1f);
            // Compared here and again after the layout for the paint, so that a rectangle left
            // stale by the frame is not hidden by the later pass.
            Assert.Equal(Describe(twin.Host.World), Describe(f.Host.World));

            LayOutForPaint(f.Host.World);
            // The step has just laid the twin out, so it has to forget once more for this layout
            // to be a full one too.
            ForgetLayouts(twin.Host.World);
            LayOutForPaint(twin.Host.World);
            Assert.Equal(Describe(twin.Host.World), Describe(f.Host.World));
        }
    }

    [Fact]
    public void A_screen_resize_moves_the_rectangles_at_the_start_of_the_next_frame()
    {
        using var f = new HostFixture();
        var ui = new Scene();
        // The 40 units are the panel's offset of 10 plus the item's own 30; the 20 are the item's
        // alone.
        f.Host.Step(0.1f);
        // The item sits 40 by 20 units off the centre: 20 by 10 pixels, and twice that on twice the screen.
        Assert.Equal(new Vector3(290, 490, 0), ui.Item.transform.position);
        // The position is read inside the Driver's update and not after the step. It is right only
        // if the rectangles were laid out before the updates ran.
        Vector3? seen = null;
        ui.Driver.Next = () => seen = ui.Item.transform.position;

        f.Host.Resize(1080, 1920);
        f.Host.Step(0.1f);

        // At 1080 by 1920 the scale factor is 1, so the 40 by 20 units count as whole pixels from
        // the new centre.
        Assert.Equal(new Vector3(540 + 40, 960 + 20, 0), seen);
    }

    [Fact]
    public void Root_canvases_are_hit_in_their_new_order_once_a_sorting_order_changes()
    {
        using var f = new HostFixture();
        var ui = new Scene();
        f.Host.Step(0.1f);
        // The point must lie on both images. The cover image spans 255..285 by 465..495 pixels and
        // the item 270..310 by 475..505, so x = 270 is just on the item's left edge.
        var point = new Vector2(270, 480);
        Assert.Equal("cover image", EventSystem.RaycastUI(point)?.name);

        // This puts the cover below the first canvas without moving anything, so only the order of
        // the roots can change the hit.
        ui.Cover.sortingOrder = -1;
        f.Host.Step(0.1f);

        Assert.Equal("item", EventSystem.RaycastUI(point)?.name);
    }

    /// <summary>
    /// Runs the layout that comes before a paint without painting, so no painter is needed.
    /// </summary>
    private static void LayOutForPaint(World world) => world.Ui.LayoutForPaint(world);

    /// <summary>Makes the next layout look at every canvas and lay out every root, as if none had been laid out before.</summary>
    private static void ForgetLayouts(World world)
    {
        world.Ui.CanvasesChanged();
        // Inactive canvases are included because some changes switch a canvas off and on again,
        // and it must be laid out afresh on its return.
        foreach (var canvas in world.FindObjectsOfType<Canvas>(includeInactive: true))
            canvas.ForgetLayout();
    }

    // Only what reading leaves alone: the anchored position's getter would sync the rectangle itself.
    private static string Describe(World world)
    {
        var lines = new List<string>();
        // Inactive rectangles are listed too, so a canvas that is switched off has to match the
        // twin as well.
        foreach (var rt in world.FindObjectsOfType<RectTransform>(includeInactive: true))
        {
            var t = rt.transform;
            lines.Add($"{t.gameObject.name}: local {t.localPosition} scale {t.localScale} world {t.position} rect {rt.CachedRect.min} {rt.CachedRect.size}");
        }
        foreach (var canvas in world.FindObjectsOfType<Canvas>(includeInactive: true))
            lines.Add($"{canvas.gameObject.name}: scale factor {canvas.scaleFactor}");
        // The names are joined before the lines are sorted, so the order of the roots is still
        // part of the comparison.
        lines.Add("screen roots " + string.Join(", ", world.Ui.ScreenRoots.Select(c => c.gameObject.name)));
        lines.Add("world roots " + string.Join(", ", world.Ui.WorldRoots.Select(c => c.gameObject.name)));
        // Sorting makes the text independent of the order in which each world returns its objects.
        lines.Sort(StringComparer.Ordinal);
        return string.Join("\n", lines);
    }

    /// <summary>Runs one change from its update, as game code would.</summary>
    private sealed class Driver : Behaviour
    {
        /// <summary>
        /// Set by the test before a frame; null means the frame makes no change.
        /// </summary>
        public Action? Next;

        protected internal override void Update()
        {
            var next = Next;
            // Cleared before the call, so an action runs once even if it throws, and one that sets
            // Next itself is not overwritten.
            Next = null;
            next?.Invoke();
        }
    }

    /// <summary>
    /// A screen canvas with a stretched panel, an item in it, a nested card canvas, a plain object with
    /// a rectangle below it and a side column; a second screen canvas covering the first under a moving
    /// parent; a world canvas with a child.
    /// </summary>
    private sealed class Scene
    {
        public Scene()
        {
            Screen = UiBuilder.ScreenCanvas("screen");
            // Stretched over the 1080 by 1920 units of the canvas and reduced by its size delta,
            // the panel measures 980 by 1720.
            Panel = UiBuilder.Rect(Screen, "panel", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(10, 0), new Vector2(-100, -200));
            Item = UiBuilder.Image(Screen, "item", new Vector2(30, 20), new Vector2(80, 60)).rectTransform;
            // The item keeps its local values here, so its offset now counts from the panel, and
            // moving or resizing the panel affects it.
            Item.transform.SetParent(Panel.transform, false);
            // Anchored to the left edge over the full height: 200 wide and 1920 - 40 = 1880 high.
            // It is the second parent that items, copies and the card holder are moved to.
            Side = UiBuilder.Rect(Screen, "side", Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(5, 0), new Vector2(200, -40));
            var holder = UiBuilder.Centred(Panel, "card holder", new Vector2(0, -300), new Vector2(300, 200));
            CardHolder = holder.transform;
            // The canvas sits on the holder itself and has the screen canvas above it, so it is
            // nested until a step takes the holder out.
            Card = holder.gameObject.AddComponent<Canvas>();
            UiBuilder.Rect(Card, "card face", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-20, -20));
            // This object has a plain transform and no rectangle, which breaks the chain of
            // rectangles between the panel and "deep". One of the changes adds the missing
            // rectangle.
            Plain = new GameObject("plain");
            Plain.transform.SetParent(Panel.transform, false);
            Plain.transform.localPosition = new Vector3(3, 4, 0);
            UiBuilder.Rect(Plain.transform, "deep", new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-7, -9), new Vector2(50, 50));

            Rig = new GameObject("rig");
            Cover = UiBuilder.ScreenCanvas("cover", sortingOrder: 2);
            // The rig carries no canvas, so the cover is a root although it has a parent. Steps
            // can scale and move that parent or give it a canvas of its own.
            Cover.transform.SetParent(Rig.transform, false);
            UiBuilder.Image(Cover, "cover image", Vector2.Zero, new Vector2(60, 60));

            WorldHolder = new GameObject("world holder");
            World = new GameObject("world label").AddComponent<Canvas>();
            // The holder allows the world canvas to change its surroundings without being
            // re-parented itself.
            World.transform.SetParent(WorldHolder.transform, false);
            World.renderMode = RenderMode.WorldSpace;
            World.rectTransform.sizeDelta = new Vector2(2, 1);
            World.transform.position = new Vector3(4, 5, 6);
            // Stretched over a canvas of 2 by 1, it measures 1.5 by 0.8. Shifted right by 0.25,
            // its right edge meets that of the canvas.
            WorldChild = UiBuilder.Rect(World, "world text", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0.25f, 0), new Vector2(-0.5f, -0.2f));

            // The driver has an object of its own outside the canvases, so its updates go on while
            // a step has one of them switched off.
            Driver = new GameObject("driver").AddComponent<Driver>();
        }

        public Canvas Screen { get; }
        public RectTransform Panel { get; }
        public RectTransform Item { get; }
        public RectTransform Side { get; }
        public Transform CardHolder { get; }
        public Canvas Card { get; }
        public GameObject Plain { get; }
        public GameObject Rig { get; }
        public Canvas Cover { get; }
        public GameObject WorldHolder { get; }
        public Canvas World { get; }
        public RectTransform WorldChild { get; }
        public Driver Driver { get; }

        /// <summary>The change, as the updates of one or more frames make it.</summary>
        public Action[] Steps(string change, GameHost host) => change switch
        {
            "a size set from an update" => [() => Panel.sizeDelta = new Vector2(-300, -50)],
            "an offset set from an update" => [() => Item.offsetMax += new Vector2(12, 0)],
            "the transform moved directly" => [() => Item.transform.localPosition += new Vector3(7, -3, 0), () => WorldChild.transform.localPosition += new Vector3(0.5f, 0, 0)],
            "a screen resize" => [() => host.Resize(720, 1280), () => host.Resize(800, 600)],
            "a re-parent keeping the world place" => [() => Item.transform.SetParent(Side.transform, true)],
            "a re-parent keeping the local values" => [() => Item.transform.SetParent(Side.transform, false)],
            "a screen canvas switched off, the screen resized, switched on" =>
                [() => Screen.gameObject.SetActive(false), () => host.Resize(720, 1280), () => Screen.gameObject.SetActive(true)],
            "a world canvas switched off, moved, switched on" =>
                [() => World.gameObject.SetActive(false), () => World.transform.localPosition = new Vector3(1, 2, 3), () => World.gameObject.SetActive(true)],
            "a nested canvas whose holder leaves its canvas" => [() => CardHolder.SetParent(null, true), () => CardHolder.SetParent(Side.transform, false)],
            "a world canvas put inside a screen canvas" => [() => World.transform.SetParent(Panel.transform, false), () => World.transform.SetParent(null, true)],
            "a scaler changed" => [() => Screen.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 1f],
            "a scaler destroyed" => [() => EngineObject.Destroy(Screen.GetComponent<CanvasScaler>()), () => { }],
            "a world canvas turned into a screen canvas" => [() => World.renderMode = RenderMode.ScreenSpaceOverlay, () => World.renderMode = RenderMode.WorldSpace],
            "a sorting order changed" => [() => Cover.sortingOrder = -1, () => Screen.sortingOrder = -2],
            "a rectangle added to a plain object in the chain" => [() => Plain.AddComponent<RectTransform>()],
            "a copy made under a rectangle" => [() => EngineObject.Instantiate(Item.gameObject, Side.transform)],
            "the parent of a screen canvas scaled and moved" =>
                [() => Rig.transform.localScale = new Vector3(2, 2, 2), () => Rig.transform.position = new Vector3(30, -20, 5)],
            "a canvas switched off by its own flag and on again" =>
                [() => Cover.enabled = false, () => host.Resize(720, 1280), () => Cover.enabled = true],
            "a canvas destroyed" => [() => EngineObject.Destroy(Cover.gameObject), () => { }],
            "a canvas added above a root" => [() => Rig.AddComponent<Canvas>(), () => EngineObject.Destroy(Rig.GetComponent<Canvas>())],
            "a plain holder of a world canvas moved under a screen canvas and out" =>
                [() => WorldHolder.transform.SetParent(Panel.transform, false), () => WorldHolder.transform.SetParent(null, false)],
            _ => throw new ArgumentOutOfRangeException(nameof(change), change, null),
        };
    }
}
