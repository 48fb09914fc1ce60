/*
 * Checks the geometry of the built-in primitives and the validation in the mesh's SetData. Two
 * theories take their rows from the PrimitiveType enum, so a new value is tested for legal
 * indices, unit normals, uv range and winding without further work, but the size theory needs a
 * row added by hand. The last test feeds bad arrays to a cube and expects it to stay as it was.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<PrimitiveType> Primitives => new(Enum.GetValues<PrimitiveType>());

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_are_well_formed(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);
        Assert.NotEmpty(mesh.triangles);
        Assert.Equal(0, mesh.triangles.Length % 3);
        Assert.All(mesh.triangles, i => Assert.InRange(i, 0, mesh.vertexCount - 1));
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.All(mesh.uv, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv} outside 0..1"));
    }

    /// <summary>Front faces are clockwise seen from outside in our left-handed world, i.e. (b−a)×(c−a) points along the surface normal.</summary>
    [Theory]
    [MemberData(nameof(Primitives))]
    public void Triangles_are_wound_to_face_along_their_normals(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // For a=(0,0,0), b=(0,1,0), c=(1,0,0) the product is (0,0,-1), so that triangle faces
            // towards negative z.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Only the sign of the dot product matters, so the sum need not be averaged. A
            // triangle without area gives 0 and fails.
            var normal = mesh.normals[t[i]] + mesh.normals[t[i + 1]] + mesh.normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{type}: triangle {i / 3} faces away from its normals");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Sphere, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveType.Plane, 5f, 0f, 5f)]
    [InlineData(PrimitiveType.Quad, 0.5f, 0.5f, 0f)]
    [InlineData(PrimitiveType.RoundedSlab, 0.5f, 0.1f, 0.5f)]
    public void Primitives_are_centred_with_their_documented_size(PrimitiveType type, float x, float y, float z)
    {
        var mesh = PrimitiveMeshes.Get(type);
        // Half extents: comparing them with the maximum and their negation with the minimum proves
        // size and centring together. The plane, for example, is 10 by 10 with no height.
        var half = new Vector3(x, y, z);
        Assert.True(Vector3.Distance(half, mesh.BoundsMax) < 1e-4f, $"max {mesh.BoundsMax}");
        Assert.True(Vector3.Distance(-half, mesh.BoundsMin) < 1e-4f, $"min {mesh.BoundsMin}");
    }

    [Fact]
    public void Bad_data_is_refused_and_the_mesh_keeps_what_it_had()
    {
        var mesh = PrimitiveMeshes.Cube();
        var version = mesh.Version;
        var three = new Vector3[3];
        var uv3 = new Vector2[3];
        // The three calls break one rule each: two normals for three vertices, two indices that
        // make no whole triangle, and index 3 where the last vertex is 2.
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, new Vector3[2], uv3, [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, three, uv3, [0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, three, uv3, [0, 1, 3]));
        Assert.Equal(24, mesh.vertexCount);
        Assert.Equal(version, mesh.Version);
    }
}
