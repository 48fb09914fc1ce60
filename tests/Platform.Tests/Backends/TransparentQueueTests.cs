/*
 * Checks the drawing order of blended renderers: sorting order comes first, and within one order
 * the farthest is drawn first. Things are added with a slot and a sorting order, and the queue is
 * read by index after Sort.
 */
using System.Numerics;
using Platform.Backends.Raylib;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Backends;

public class TransparentQueueTests
{
    [Fact]
    public void Blended_things_draw_by_sorting_order_then_farthest_first()
    {
        using var f = new HostFixture();
        Renderer At(string name, float z)
        {
            var r = new GameObject(name).AddComponent<SpriteRenderer>();
            r.transform.position = new Vector3(0f, 0f, z);
            return r;
        }
        var near = At("near", 1f);
        var far = At("far", 9f);
        var middle = At("middle", 5f);
        // The farthest of all, so by distance alone it would come first; its sorting order of 2
        // puts it last.
        var overlay = At("overlay", 20f);
        var queue = new TransparentQueue();
        var camera = Matrix4x4.Identity; // at the origin looking down +z
        queue.Add(near, 0, 0, camera);
        queue.Add(overlay, 1, 2, camera);
        queue.Add(far, 2, 0, camera);
        queue.Add(middle, 3, 0, camera);
        queue.Sort();
        Assert.Equal(new[] { "far", "middle", "near", "overlay" }, Enumerable.Range(0, queue.Count).Select(i => queue[i].name));
        // The slot given to Add travels with its renderer: far was added with slot 2 and comes
        // first.
        Assert.Equal(new[] { 2, 3, 0, 1 }, Enumerable.Range(0, queue.Count).Select(queue.SlotOf));
    }
}
