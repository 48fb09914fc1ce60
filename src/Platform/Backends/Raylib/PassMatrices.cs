using System.Numerics;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>The matrices rlgl holds while the world pass draws (raylib's layout): the camera's view, its projection and rlgl's own transform.</summary>
internal readonly record struct PassMatrices(Matrix4x4 View, Matrix4x4 Projection, Matrix4x4 Transform)
{
    public static PassMatrices Current() => new(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection(), Rlgl.GetMatrixTransform());
}
