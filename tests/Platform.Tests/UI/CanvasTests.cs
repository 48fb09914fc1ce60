/*
 * Follows one canvas through re-parenting and through canvases added and destroyed above it,
 * checking after each change that isRootCanvas is already up to date.
 */
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void A_canvas_is_a_root_exactly_while_no_canvas_sits_above_it_however_the_hierarchy_changes()
    {
        using var f = new HostFixture();
        var screen = new GameObject("screen").AddComponent<Canvas>();
        var holder = new GameObject("holder");
        var inner = new GameObject("inner");
        inner.transform.SetParent(holder.transform, false);
        var card = inner.AddComponent<Canvas>();
        Assert.True(card.isRootCanvas);

        // The canvas's own parent stays the same; the change happens one level up and must still
        // reach it.
        holder.transform.SetParent(screen.transform, false);
        Assert.False(card.isRootCanvas);
        holder.transform.SetParent(null, false);
        Assert.True(card.isRootCanvas);

        // Adding a canvas counts at once, while destroying it only counts after the step below.
        var frame = holder.AddComponent<Canvas>();
        Assert.False(card.isRootCanvas);
        EngineObject.Destroy(frame);
        Assert.False(card.isRootCanvas); // destroyed at the end of the frame, not before
        f.Host.Step(0.1f);
        Assert.True(card.isRootCanvas);

        inner.transform.SetParent(screen.transform, false);
        Assert.False(card.isRootCanvas);
        Assert.True(screen.isRootCanvas);
    }
}
