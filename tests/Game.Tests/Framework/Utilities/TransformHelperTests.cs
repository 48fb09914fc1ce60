/*
 * Exercises the transform and event trigger extension methods on real objects in a headless host.
 * xUnit builds a new instance of the class for each test, so each test gets its own host from the
 * fixture and disposes it afterwards. Objects are created without naming a host, so the fixture
 * has to exist first. Effects that may wait for the frame loop, such as destruction and pointer
 * input, are asserted only after the host has been stepped.
 */
using System.Numerics;
using KT.Ferro.Utilities;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Framework.Utilities;

public sealed class TransformHelperTests : IDisposable
{
    private const float Step = 0.1f;
    private readonly GameHostFixture _fixture = new(Step);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Returns the new child rather than the parent, so calls can be nested to build deeper trees.
    /// </summary>
    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    [Fact]
    public void A_clone_sits_beside_its_source_at_the_position_and_name_asked_or_at_the_origin_with_the_source_name()
    {
        var holder = new GameObject("Holder").transform;
        holder.position = new Vector3(5f, 0f, 0f);
        var source = Child(holder, "Crate");
        source.localPosition = new Vector3(1f, 2f, 3f);
        Child(source, "Lid");

        // With no position given the clone lands at the world origin, not the holder's: the holder
        // stands at x = 5, so a local zero would read (5, 0, 0) in the assertion below.
        var plain = source.CloneTransform();
        var placed = source.CloneTransform(new Vector3(0f, 4f, 0f), "Crate B");
        var elsewhere = new GameObject("Elsewhere").transform;
        var moved = source.CloneTransform(elsewhere, new Vector3(1f, 1f, 1f));

        Assert.Same(holder, plain.parent);
        Assert.Equal(Vector3.Zero, plain.position);
        Assert.Equal("Crate", plain.name);
        Assert.NotNull(plain.Find("Lid"));
        Assert.Equal(new Vector3(0f, 4f, 0f), placed.position);
        Assert.Equal("Crate B", placed.name);
        Assert.Same(elsewhere, moved.parent);
        Assert.Equal(new Vector3(1f, 1f, 1f), moved.position);
        // Holder (5, 0, 0) plus local (1, 2, 3) gives (6, 2, 3), which shows that cloning left the
        // source where it was.
        Assert.Equal(new Vector3(6f, 2f, 3f), source.position);
    }

    [Fact]
    public void Children_are_destroyed_except_those_named_to_keep()
    {
        var parent = new GameObject("Parent").transform;
        foreach (var name in new[] { "A", "Keep", "B", "Also" })
            Child(parent, name);
        var other = new GameObject("Other").transform;
        Child(other, "C");

        parent.DestroyChildren(["Keep", "Also"]);
        other.DestroyChildren();
        // Children are counted only after a frame has run, so the test also holds when destruction
        // is deferred to the end of a frame.
        _fixture.Host.Step(Step);

        // The kept children also keep their relative order: indexes 1 and 3 close up to 0 and 1.
        Assert.Equal(["Keep", "Also"], Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name));
        Assert.Equal(0, other.childCount);
    }

    [Fact]
    public void Layers_reach_every_descendant_and_a_reset_clears_the_placement()
    {
        var root = new GameObject("Root").transform;
        var grandchild = Child(Child(root, "Child"), "Grandchild");
        root.SetAllChildrenLayer(5);

        Assert.All(new[] { root, root.GetChild(0), grandchild }, t => Assert.Equal(5, t.gameObject.layer));

        // Moving the root tells a world reset from a local one: a grandchild with only its local
        // position zeroed would stand at (3, 3, 3), not at the zero asserted below.
        root.position = new Vector3(3f, 3f, 3f);
        grandchild.localPosition = Vector3.One;
        grandchild.localRotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        grandchild.localScale = new Vector3(2f);
        grandchild.ResetTransformation();

        Assert.Equal(Vector3.Zero, grandchild.position);
        Assert.Equal(Quaternion.Identity, grandchild.localRotation);
        Assert.Equal(Vector3.One, grandchild.localScale);
    }

    [Fact]
    public void One_world_coordinate_changes_and_the_new_position_comes_back()
    {
        var t = new GameObject("T").transform;
        t.position = new Vector3(1f, 2f, 3f);

        // The calls build on each other: each expected value carries the coordinates changed
        // before it, so the helper must store the position as well as return it.
        Assert.Equal(new Vector3(9f, 2f, 3f), t.ChangeX(9f));
        Assert.Equal(new Vector3(9f, 8f, 3f), t.ChangeY(8f));
        Assert.Equal(new Vector3(9f, 8f, 7f), t.ChangeZ(7f));
        Assert.Equal(new Vector3(9f, 8f, 7f), t.position);
    }

    [Fact]
    public void Trigger_callbacks_share_the_first_entry_of_their_kind()
    {
        // A pointer can only reach the trigger through a canvas and a graphic, hence the Canvas
        // and the 400 by 400 Image around the screen centre that Tap presses.
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var area = new GameObject("Area");
        area.transform.SetParent(canvas.transform, false);
        RectTransform.For(area).sizeDelta = new Vector2(400f, 400f);
        area.AddComponent<Image>();
        var trigger = area.AddComponent<EventTrigger>();
        var heard = new List<string>();
        // Held in variables because RemoveListener needs the same delegate that was added; a
        // second, identical lambda would not compare equal.
        Action<PointerEventData> first = _ => heard.Add("first");
        Action<PointerEventData> second = _ => heard.Add("second");

        trigger.AddListener(EventTriggerType.PointerClick, first);
        trigger.AddListener(EventTriggerType.PointerClick, second);
        trigger.AddListener(EventTriggerType.PointerDown, _ => heard.Add("down"));
        Assert.Equal(2, trigger.triggers.Count);
        Tap();
        trigger.RemoveListener(EventTriggerType.PointerClick, first);
        Tap();
        trigger.RemoveAllListeners(EventTriggerType.PointerClick);
        trigger.RemoveAllListeners(EventTriggerType.PointerExit);
        Tap();

        // The first tap gives down, first, second; the second, with first removed, gives down,
        // second; the third gives only down.
        Assert.Equal(["down", "first", "second", "down", "second", "down"], heard);
        Assert.Equal(2, trigger.triggers.Count);
    }

    /// <summary>
    /// Presses and releases at the screen centre with a frame after each, so the host handles them
    /// as separate steps; the down callback is therefore heard before the click.
    /// </summary>
    private void Tap()
    {
        var (x, y) = (_fixture.Host.World.ScreenWidth / 2f, _fixture.Host.World.ScreenHeight / 2f);
        _fixture.Host.PointerDown(x, y);
        _fixture.Host.Step(Step);
        _fixture.Host.PointerUp(x, y);
        _fixture.Host.Step(Step);
    }
}
