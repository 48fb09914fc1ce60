/*
 * Checks the helpers that draw debug lines and circles, build debug buttons and world sprites, and
 * search a scene by material or vertex count. Most tests need just a bare GameHostFixture, but the
 * button test uses a whole GameScreen, because the buttons attach to the in-game panel. Results
 * are read back from the host's line list or from the objects created, and compared with positions
 * worked out by hand.
 */
using System.Numerics;
using Game.Tests.Ui;
using KT.Ferro.DebugSystems;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.DebugTools;

public sealed class DebugFunctionsTests
{
    [Fact]
    public void Lines_join_the_scaled_and_moved_points_and_a_circle_goes_round_from_straight_up()
    {
        using var f = new GameHostFixture();
        var lines = f.Host.World.Rendering.DebugLines;

        // Points are scaled first and moved second: (1,0,0) becomes (2,0,0) and then (12,0,0).
        // Three points give two lines, and the path isn't closed.
        DebugFunctions.DebugDrawLines(new Vector3(10f, 0f, 0f), 2f, [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], duration: 5f);
        Assert.Equal([(new Vector3(10f, 0f, 0f), new Vector3(12f, 0f, 0f)), (new Vector3(12f, 0f, 0f), new Vector3(10f, 2f, 0f))],
            lines.Lines.Select(l => (l.Start, l.End)));
        Assert.All(lines.Lines, l => Assert.Equal(Color.black, l.Color));

        DebugFunctions.DebugDrawCircle(new Vector3(1f, 1f, 0f), 3f, Color.red, 4, 5f);
        // The two lines drawn above are still in the list, so they are skipped.
        var circle = lines.Lines.Skip(2).ToArray();
        Assert.Equal(4, circle.Length);
        AssertNear(new Vector3(1f, 4f, 0f), circle[0].Start);
        // Four segments are a quarter turn each. From the top, (1,4), the first one ends at
        // (-2,1), so the circle runs anticlockwise with Y up.
        AssertNear(new Vector3(-2f, 1f, 0f), circle[0].End);
        // The last segment has to end where the first began, which closes the circle.
        AssertNear(circle[0].Start, circle[^1].End);
        Assert.All(circle, l => Assert.Equal(3f, Vector3.Distance(l.End, new Vector3(1f, 1f, 0f)), 4));
    }

    [Fact]
    public void A_debug_button_sits_at_the_top_left_of_the_in_game_panel_a_row_per_priority_and_runs_its_action()
    {
        using var screen = new GameScreen();
        var pressed = 0;

        var first = DebugFunctions.CreateDebugUIButton(() => pressed++, 0, "ONE")!;
        // The actions add 1 and 10, so the total shows which button ran: 10 means the second
        // alone, once.
        var second = DebugFunctions.CreateDebugUIButton(() => pressed += 10, 2, "TWO")!;
        screen.Host.Step(GameScreen.Step);
        screen.InGame.TapToStart();
        screen.Tap(second);

        Assert.Equal(10, pressed);
        Assert.Same(screen.InGame.transform, first.transform.parent);
        Assert.Equal("DebugButton", first.gameObject.name);
        Assert.Equal("TWO", second.gameObject.GetComponentInChildren<Label>()!.text);
        var (top1, top2) = (GameScreen.ScreenRect(first).Max.Y, GameScreen.ScreenRect(second).Max.Y);
        // Priorities 0 and 2 lie two rows apart, 180 units on a layout 1920 high, or 90 a row. The
        // factor turns that into pixels of the host's screen.
        Assert.Equal(180f * screen.Host.World.ScreenHeight / 1920f, top1 - top2, 1);
    }

    [Fact]
    public void A_world_sprite_keeps_its_local_placement_under_its_parent()
    {
        using var f = new GameHostFixture();
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(5f, 0f, 0f);
        var sprite = DebugFunctions.CreateWorldSprite("Marker", new Vector3(2f), new Vector3(1f, 1f, 0f), parent.transform, null, 7);

        var renderer = sprite.GetComponent<SpriteRenderer>()!;
        // The position given is local: the parent stands at x = 5 and the sprite at 1 within it,
        // which makes 6 in the world.
        Assert.Equal(new Vector3(6f, 1f, 0f), sprite.transform.position);
        Assert.Equal((7, Color.white), (renderer.sortingOrder, renderer.color));
    }

    [Fact]
    public void The_scene_analyser_finds_inactive_objects_too_and_each_once()
    {
        using var f = new GameHostFixture();
        var shared = new Material("Shared");
        // Busy is inactive, so an ordinary search for active objects would miss it.
        var busy = Shapes("Busy", shared, active: false);
        var plain = Shapes("Plain", new Material("Other"), active: true);
        var analyser = new GameObject("Analyser").AddComponent<SceneAnalyzerObject>();

        Assert.Equal([busy], analyser.FindObjectsWithMaterial(shared));
        Assert.Equal([busy, plain], analyser.FindVertexMoreThan(20));
        Assert.Empty(analyser.FindVertexMoreThan(100000));
        // Each shape has one material, so a limit of 0 finds both and a limit of 1 finds neither:
        // the count must exceed the limit, not equal it.
        Assert.Equal([busy, plain], analyser.FindMaterialMoreThan(0));
        Assert.Empty(analyser.FindMaterialMoreThan(1));
    }

    private static GameObject Shapes(string name, Material material, bool active)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(PrimitiveType.Cube);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Points on the circle carry rounding errors, so they are compared by distance instead of
    /// exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
