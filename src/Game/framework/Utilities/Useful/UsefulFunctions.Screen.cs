using System.Numerics;
using KT.Ferro.Utilities;
using Platform.Cameras;
using Platform.Input;
using Platform.Logging;
using Platform.Objects;
using Platform.Physics;
using Platform.UI;

/// <summary>Conversions between the screen, the world and a canvas.</summary>
public static partial class UsefulFunctions
{
    /// <summary>Where the camera's line of sight through the screen position meets the plane z = 0; the ray's start when it runs along the plane.</summary>
    public static Vector3 GetWorldPositionFromUI_Perspective(Vector3 screenPosition, Camera? worldCamera = null)
    {
        if (CameraOr(worldCamera) is not { } camera)
            return Vector3.Zero;
        var ray = camera.ScreenPointToRay(screenPosition);
        var distance = MathF.Abs(ray.direction.Z) > 1e-6f ? -ray.origin.Z / ray.direction.Z : 0f;
        return ray.GetPoint(distance);
    }

    /// <summary>The point of the scene under the pointer, or the origin when the pointer is over nothing.</summary>
    public static Vector3 GetMouseWorldPosition3D(Camera? camera = null)
    {
        if (CameraOr(camera) is not { } view)
            return Vector3.Zero;
        return Physics.Raycast(view.ScreenPointToRay(Input.mousePosition), out var hit) ? hit.point : Vector3.Zero;
    }

    public static Vector3 GetDirToMouseWorld(Vector3 fromPosition, Camera? camera = null) =>
        (GetMouseWorldPosition3D(camera) - fromPosition).Normalized();

    /// <summary>Whether the point is in front of the camera and inside its picture, edges excluded.</summary>
    public static bool IsPositionInsideCamera(Vector3 posTarget, Camera? cam = null)
    {
        if (CameraOr(cam) is not { } camera)
            return false;
        var p = camera.WorldToViewportPoint(posTarget);
        return p.X > 0f && p.X < 1f && p.Y > 0f && p.Y < 1f && p.Z > 0f;
    }

    /// <summary>Where the object shows on the main camera, in the canvas's units with the canvas centre at (0, 0).</summary>
    public static Vector2 WorldToCanvasPosition(Transform t, RectTransform c)
    {
        if (CameraOr(null) is not { } camera)
            return Vector2.Zero;
        var viewport = camera.WorldToViewportPoint(t.position);
        var size = c.rect.size;
        return new Vector2(viewport.X * size.X - size.X * 0.5f, viewport.Y * size.Y - size.Y * 0.5f);
    }

    private static Camera? CameraOr(Camera? given)
    {
        var camera = given ?? MainCamera;
        if (camera is null)
            Debug.LogWarning("-----> There is no camera to look through.");
        return camera;
    }
}
