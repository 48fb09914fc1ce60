/*
 * Covers which material a MeshRenderer uses, when it counts as visible, and how the world's
 * rendering lists follow objects. Reading material swaps the shared material for a private copy,
 * and assigning sharedMaterial drops that copy again. A HostFixture is created first in each test,
 * since the objects made afterwards land in its world.
 */
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void Material_gives_each_renderer_its_own_copy_once()
    {
        using var f = new HostFixture();
        var shared = new Material("Paper") { color = Color.green };
        var a = Primitive.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var b = Primitive.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // The first read clones the shared material and installs the clone as sharedMaterial too,
        // so later reads return the same object and the other renderer keeps the original.
        var own = a.material;
        own.color = Color.red;

        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.NotSame(shared, own);
        Assert.Equal(Color.green, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal("Paper (Instance)", own.name);
    }

    [Fact]
    public void Setting_the_shared_material_drops_the_own_copy()
    {
        using var f = new HostFixture();
        var r = Primitive.Create(PrimitiveType.Quad).GetComponent<MeshRenderer>()!;
        var first = r.material;
        var next = new Material("Next");
        r.sharedMaterial = next;
        // With the old copy dropped, this read clones again, giving neither the first copy nor the
        // assigned material itself.
        var second = r.material;
        Assert.NotSame(first, second);
        Assert.NotSame(next, second);
    }

    [Fact]
    public void Visibility_follows_the_flag_the_object_and_its_life()
    {
        using var f = new HostFixture();
        var go = Primitive.Create(PrimitiveType.Sphere);
        var r = go.GetComponent<MeshRenderer>()!;
        Assert.True(r.isVisible);
        r.enabled = false;
        Assert.False(r.isVisible);
        r.enabled = true;
        // The object's active state hides the renderer even though its own flag is on again.
        go.SetActive(false);
        Assert.False(r.isVisible);
        go.SetActive(true);
        // The renderer holds the very mesh that Get returns, so editing it in place would also
        // reach other users of that primitive.
        Assert.Same(PrimitiveMeshes.Get(PrimitiveType.Sphere), r.Mesh);
    }

    [Fact]
    public void The_world_knows_renderers_and_lights_until_they_are_destroyed()
    {
        using var f = new HostFixture();
        var rendering = f.Host.World.Rendering;
        var go = Primitive.Create(PrimitiveType.Cube);
        var lamp = new GameObject("Lamp");
        var off = lamp.AddComponent<Light>();
        // The disabled light is created first, so taking the first light without looking at its
        // flag would fail here.
        off.enabled = false;
        var on = new GameObject("Sun").AddComponent<Light>();
        Assert.Contains(go.GetComponent<MeshRenderer>(), rendering.Renderers);
        Assert.Same(on, rendering.MainLight);

        EngineObject.Destroy(go);
        EngineObject.Destroy(on.gameObject);
        // The frame lets the destruction reach the lists. The lamp still exists, but its disabled
        // light must not become the main light.
        f.Host.Step(0.1f);
        Assert.Empty(rendering.Renderers);
        Assert.Null(rendering.MainLight);
    }
}
