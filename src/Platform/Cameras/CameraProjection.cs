/*
 * Builds the matrices Camera uses to project points; TanHalfFov is shared, so projecting and
 * unprojecting agree on the view's height.
 */
using System.Numerics;

namespace Platform.Cameras;

/// <summary>Projection matrices for a left-handed view space looking down +z, row vectors, depth -1..1.</summary>
public static class CameraProjection
{
    /// <summary>
    /// Dividing by 360 halves the angle while converting to radians: 90 degrees gives tan 45°, or
    /// 1.
    /// </summary>
    public static float TanHalfFov(float fieldOfViewDegrees) => MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);

    /// <summary>
    /// Near must differ from far. With near 1 and far 3, z = 1 gives -1/1 and z = 3 gives 3/3.
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / TanHalfFov(fieldOfViewDegrees);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, 1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var depth = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            0f, 0f, -(far + near) / depth, 1f);
    }
}
