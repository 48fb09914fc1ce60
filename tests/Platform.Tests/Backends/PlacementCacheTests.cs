/*
 * Checks that PlacementCache gives the same placement as working it out from scratch, and that it
 * does not keep destroyed renderers in memory. A pass starts with Begin, which takes the camera
 * matrices and the number of slots, and Of then gives the placement of the renderer in a slot.
 * Each test runs a first pass to fill the slots, changes something, and runs a second one.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Backends.Raylib;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Backends;

public class PlacementCacheTests
{
    private static readonly PassMatrices Camera = new(GlSpace.ToRaylib(Matrix4x4.CreateTranslation(0f, -2f, 10f)),
        GlSpace.ToRaylib(Matrix4x4.CreatePerspectiveFieldOfView(1f, 0.5625f, 0.3f, 100f)), Matrix4x4.Identity);

    /// <summary>
    /// Works the placement out from the renderer's current world matrix without the cache, as the
    /// value to compare with.
    /// </summary>
    private static MeshPlacement Fresh(in PassMatrices pass, Renderer renderer) =>
        MeshPlacement.Of(pass, GlSpace.ToRaylib(renderer.transform.localToWorldMatrix));

    /// <summary>What happens between two passes.</summary>
    public static TheoryData<string> Changes => new() { "nothing", "own move", "parent move", "grandparent scale", "camera move", "another renderer in the slot", "reparented" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_placement_is_the_one_worked_out_afresh_after(string change)
    {
        using var f = new HostFixture();
        var top = new GameObject("Top").transform;
        var strip = new GameObject("Strip").transform;
        strip.SetParent(top, false);
        var bill = new GameObject("Bill").AddComponent<MeshRenderer>();
        bill.transform.SetParent(strip, false);
        bill.transform.localPosition = new Vector3(1f, 0f, 2f);
        var other = new GameObject("Other").AddComponent<MeshRenderer>();
        other.transform.position = new Vector3(-3f, 1f, 0f);
        var cache = new PlacementCache();
        cache.Begin(Camera, 2);
        // Fills slot 0 before the change, so the second pass has an old placement it could wrongly
        // return.
        Assert.Equal(Fresh(Camera, bill), cache.Of(0, bill));

        var pass = Camera;
        var drawn = bill;
        switch (change)
        {
            case "own move": bill.transform.localPosition += new Vector3(0f, 0f, 0.25f); break;
            case "parent move": strip.position += new Vector3(0f, 0f, 0.5f); break;
            // The bill's own transform is untouched here; its world matrix changes through two
            // levels of parents.
            case "grandparent scale": top.localScale = new Vector3(1f, 2f, 1f); break;
            case "camera move": pass = Camera with { View = GlSpace.ToRaylib(Matrix4x4.CreateTranslation(0f, -2f, 11f)) }; break;
            // Same slot and camera but another renderer, so a cache that checked only the slot
            // would return the bill's placement.
            case "another renderer in the slot": drawn = other; break;
            // With false the local position is kept, so the world matrix changes with the new
            // parent.
            case "reparented": bill.transform.SetParent(other.transform, false); break;
        }
        cache.Begin(pass, 2);

        Assert.Equal(Fresh(pass, drawn), cache.Of(0, drawn));
        // Asked twice: the first call may have to work the placement out, the second must return
        // the same from what was kept.
        Assert.Equal(Fresh(pass, drawn), cache.Of(0, drawn));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_renderer_that_left_the_world_is_not_kept_alive(bool listShrank)
    {
        using var f = new HostFixture();
        var cache = new PlacementCache();
        var kept = new GameObject("Kept").AddComponent<MeshRenderer>();
        var gone = PlaceAndDestroy(cache, f, kept);

        // The destroyed renderer's place is taken by one that is not drawn, or is past the list's end.
        cache.Begin(Camera, listShrank ? 1 : 2);
        cache.Of(0, kept);
        // With two slots still in the list, slot 1 is not asked for in this pass, so it has to be
        // told to let go of its renderer.
        if (!listShrank)
            cache.Forget(1);
        // The second collection takes what the finalizers had still held on to after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Must not be inlined: the renderer's local would then live in the test's own frame and could
    /// keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlaceAndDestroy(PlacementCache cache, HostFixture f, Renderer kept)
    {
        var renderer = new GameObject("Gone").AddComponent<MeshRenderer>();
        cache.Begin(Camera, 2);
        cache.Of(0, kept);
        cache.Of(1, renderer);
        EngineObject.Destroy(renderer.gameObject);
        // The step lets the world carry out the destruction, so that the cache is the holder under
        // test.
        f.Host.Step(0.1f);
        return new WeakReference(renderer);
    }
}
