/*
 * Checks that pointer raycasts stay right when the set of pointer-catching graphics changes. Each
 * case builds the same stack of overlapping rectangles, confirms the starting answer, makes one
 * change and asks again at the same point. A separate test checks that the catching flag survives
 * copying.
 */
using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// The pointer test passes over subtrees holding no graphic that catches the pointer; whatever
/// brings such a graphic in or takes it away must be seen by the very next test.
/// </summary>
public class PointerTargetTests
{
    // The screen's centre, where every rectangle of the scene sits.
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// The second value is the name of the object that must be hit once the change is made. Where
    /// it is "back", neither the label nor the holder may catch the pointer, although both cover
    /// the centre.
    /// </summary>
    [Theory]
    [InlineData("a label told to catch the pointer", "label")]
    [InlineData("a label told to let it pass again", "back")]
    [InlineData("a holder with an image moved under a canvas without any", "stray")]
    [InlineData("a holder with an image moved out of the canvas", "back")]
    [InlineData("the front image destroyed", "back")]
    [InlineData("an image added in front", "added")]
    [InlineData("the front image switched off and on", "front")]
    public void The_pointer_finds_what_catches_it_after(string change, string expected)
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var back = UiBuilder.Image(canvas, "back", Vector2.Zero, new Vector2(400, 400));
        // The holder has no graphic of its own, so it matters to the raycast only through its
        // children.
        var holder = UiBuilder.Centred(canvas, "holder", Vector2.Zero, new Vector2(300, 300));
        var label = UiBuilder.Label(holder, "label", Vector2.Zero, new Vector2(200, 100), "tap");
        // Added after the label, so it lies in front of it and hides it from the pointer.
        var front = UiBuilder.Image(holder, "front", Vector2.Zero, new Vector2(100, 100));
        // Sorted above the main canvas but empty, so it must not block anything until an image
        // arrives under it.
        var cover = UiBuilder.ScreenCanvas("cover", sortingOrder: 1);
        // Has no canvas above it, so its image cannot be hit yet.
        var strayHolder = new GameObject("stray holder");
        UiBuilder.Image(strayHolder.transform, "stray", Vector2.Zero, new Vector2(100, 100));
        f.Host.Step(0.1f);
        // Asking before the change matters: anything remembered from this answer, such as a
        // subtree to skip, must not outlive the change.
        Assert.Equal("front", EventSystem.RaycastUI(Centre)?.name);

        switch (change)
        {
            case "a label told to catch the pointer":
                front.raycastTarget = false;
                label.raycastTarget = true;
                break;
            case "a label told to let it pass again":
                front.raycastTarget = false;
                label.raycastTarget = true;
                // Turning the flag on and off again must leave the holder with nothing to catch
                // the pointer.
                label.raycastTarget = false;
                break;
            case "a holder with an image moved under a canvas without any":
                strayHolder.transform.SetParent(cover.transform, false);
                break;
            case "a holder with an image moved out of the canvas":
                holder.transform.SetParent(strayHolder.transform, false);
                break;
            case "the front image destroyed":
                // Destroys only the image component; its game object stays in the holder.
                EngineObject.Destroy(front);
                f.Host.Step(0.1f);
                break;
            case "an image added in front":
                UiBuilder.Image(holder, "added", Vector2.Zero, new Vector2(50, 50));
                break;
            case "the front image switched off and on":
                front.gameObject.SetActive(false);
                // Asked without stepping a frame, so switching the object off has to take effect
                // at once.
                Assert.Equal("back", EventSystem.RaycastUI(Centre)?.name);
                front.gameObject.SetActive(true);
                break;
        }
        f.Host.Step(0.1f);

        Assert.Equal(expected, EventSystem.RaycastUI(Centre)?.name);
    }

    [Fact]
    public void A_copy_keeps_whether_its_graphic_catches_the_pointer()
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var label = UiBuilder.Label(canvas, "label", Vector2.Zero, new Vector2(200, 100), "tap");
        label.raycastTarget = true;
        f.Host.Step(0.1f);

        // The copy becomes the later sibling and lies over the source, so it is hit only if it
        // took the flag along; otherwise the plain "label" would answer.
        EngineObject.Instantiate(label.gameObject, canvas.transform);
        f.Host.Step(0.1f);

        Assert.Equal("label(Clone)", EventSystem.RaycastUI(Centre)?.name);
    }
}
