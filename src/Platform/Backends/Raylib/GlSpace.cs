using System.Numerics;

namespace Platform.Backends.Raylib;

/// <summary>
/// The one place where our space meets OpenGL's. The camera's view space is left-handed (z
/// forward) and its projection maps near..far to −1..1, which is exactly OpenGL's (left-handed)
/// clip space, so no axis is mirrored anywhere. What differs is the winding and the matrix layout:
/// our front faces are clockwise on screen while OpenGL's are counter-clockwise, so triangles are
/// re-wound on upload; and our row-vector matrices are transposed into raylib's column-vector layout.
/// </summary>
internal static class GlSpace
{
    /// <summary>A row-vector matrix (model, view or projection) in raylib's layout.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>Index <paramref name="i"/> of a triangle list in OpenGL's winding (second and third corner swapped).</summary>
    public static int WoundIndex(int i) => (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };
}
