using System.Numerics;

namespace Platform.Backends.Raylib;

/// <summary>
/// The one place where our left-handed world (x right, y up, z forward) meets OpenGL's
/// right-handed one: world z is mirrored, so a matrix M becomes M·F (models) or F·M·F (views)
/// with F = diag(1, 1, −1). The picture is unchanged by the mirror, so our front faces stay
/// clockwise on screen; OpenGL wants them counter-clockwise, so triangles are re-wound on upload.
/// Matrices are transposed into raylib's column-vector layout.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A model matrix (row vectors, our world) for raylib.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);

    /// <summary>The view matrix for a camera placed by <paramref name="cameraToWorld"/> and looking down its +z.</summary>
    public static Matrix4x4 View(in Matrix4x4 cameraToWorld)
    {
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return Matrix4x4.Transpose(Mirror * worldToCamera * Mirror);
    }

    /// <summary>OpenGL perspective (depth −1..1) in raylib's layout.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        var m = new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
        return Matrix4x4.Transpose(m);
    }

    /// <summary>Index <paramref name="i"/> of a triangle list in OpenGL's winding (second and third corner swapped).</summary>
    public static int WoundIndex(int i) => (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };

    /// <summary>A world direction in OpenGL's space.</summary>
    public static Vector3 Direction(Vector3 world) => new(world.X, world.Y, -world.Z);
}
