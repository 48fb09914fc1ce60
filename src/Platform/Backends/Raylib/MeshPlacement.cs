using System.Numerics;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>Where one copy of a mesh lands: its model-view-projection and normal matrices, as a <see cref="MeshInstance"/> carries them.</summary>
internal readonly record struct MeshPlacement(Matrix4x4 Mvp, Matrix4x4 Normal)
{
    /// <summary>
    /// The copy placed by <paramref name="model"/> (raylib's layout) under the pass's matrices. The
    /// matrices are multiplied and inverted as raylib's own math does it (<see cref="RaylibMatrix"/>),
    /// in the order its single-mesh draw uses, so an instance lands on exactly the pixels that mesh
    /// would have drawn alone.
    /// </summary>
    public static MeshPlacement Of(in PassMatrices pass, in Matrix4x4 model)
    {
        var placed = RaylibMatrix.Multiply(model, pass.Transform);
        var mvp = RaylibMatrix.Multiply(RaylibMatrix.Multiply(placed, pass.View), pass.Projection);
        // The normal matrix is the inverse's transpose; uploaded by columns, that is the inverse's rows.
        return new MeshPlacement(Matrix4x4.Transpose(mvp), Raymath.MatrixInvert(placed));
    }
}
