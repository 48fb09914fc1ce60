/*
 * Checks how blend shape weights on a SkinnedMeshRenderer reach the mesh drawn by the MeshRenderer
 * on the same object. The source mesh must stay unchanged, because the blend goes into what the
 * renderer draws.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class SkinnedMeshRendererTests
{
    /// <summary>
    /// Each shape moves just one vertex, by an offset from its base position, so the effect of one
    /// weight can be told from the other.
    /// </summary>
    private static Mesh Triangle()
    {
        var mesh = new Mesh("Tri");
        mesh.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]);
        mesh.AddBlendShape("Lift", [Vector3.Zero, Vector3.Zero, new Vector3(0f, 2f, 0f)]);
        mesh.AddBlendShape("Push", [new Vector3(0f, 0f, 4f), Vector3.Zero, Vector3.Zero]);
        return mesh;
    }

    [Fact]
    public void Weights_blend_each_shape_in_by_its_percentage_into_what_the_renderer_draws()
    {
        using var f = new HostFixture();
        var go = new GameObject("Blob");
        var drawn = go.AddComponent<MeshRenderer>();
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        var source = Triangle();
        skin.sharedMesh = source;

        skin.SetBlendShapeWeight(0, 50f);
        skin.SetBlendShapeWeight(source.GetBlendShapeIndex("Push"), 25f);

        // Lift at 50% adds half of 2 to the third vertex, 1 + 1 = 2, and Push at 25% adds a
        // quarter of 4 to the first vertex's z.
        Assert.Equal(new[] { new Vector3(0f, 0f, 1f), Vector3.UnitX, new Vector3(0f, 2f, 0f) }, drawn.Mesh!.vertices);
        Assert.Equal((50f, 25f), (skin.GetBlendShapeWeight(0), skin.GetBlendShapeWeight(1)));
        Assert.Equal(Vector3.UnitY, source.vertices[2]);
        // The version has to rise with a new blend, or a user of the mesh could not tell that its
        // vertices changed.
        var version = drawn.Mesh.Version;
        skin.SetBlendShapeWeight(0, 0f);
        Assert.Equal(Vector3.UnitY, drawn.Mesh.vertices[2]);
        Assert.True(drawn.Mesh.Version > version);
    }

    [Fact]
    public void A_shape_index_the_mesh_does_not_have_is_logged_and_ignored()
    {
        using var f = new HostFixture();
        var skin = new GameObject("Blob").AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = Triangle();

        skin.SetBlendShapeWeight(2, 10f);

        Assert.Contains("out of range", Assert.Single(f.Log.Of(LogType.Error)));
        Assert.Equal(0f, skin.GetBlendShapeWeight(2));
        // A shape needs one offset per vertex, and one offset for three vertices throws.
        Assert.Throws<ArgumentException>(() => skin.sharedMesh!.AddBlendShape("Short", [Vector3.Zero]));
    }
}
