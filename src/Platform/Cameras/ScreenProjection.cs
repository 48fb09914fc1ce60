using System.Numerics;

namespace Platform.Cameras;

/// <summary>
/// A camera's matrices and screen rectangle taken once, for turning many world points into screen
/// points while nothing moves (a pointer test or a paint pass over many rectangles). It gives the
/// same numbers as <see cref="Camera.WorldToScreenPoint"/>.
/// </summary>
internal readonly struct ScreenProjection(Matrix4x4 worldToCamera, Matrix4x4 projection, ViewportRect pixelRect)
{
    public Vector3 WorldToScreenPoint(Vector3 position) =>
        Camera.ViewportToScreen(Camera.WorldToViewport(position, worldToCamera, projection), pixelRect);
}
