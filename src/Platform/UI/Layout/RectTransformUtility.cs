using System.Numerics;
using Platform.Cameras;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom-left, y up) and UI rectangles. On a screen
/// canvas world x and y are pixels, so any camera given is not needed and not used; a world
/// canvas is seen through the camera given, else its own, else the main one.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s own space under a screen point: where the line of
    /// sight through the pixel meets the rectangle's plane. False when the plane is seen edge-on
    /// or lies behind the camera.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = default;
        cam = SeenThrough(rect, cam);
        var eye = new Vector3(screenPoint, 0f);
        var sight = Vector3.UnitZ;
        if (cam is not null)
        {
            var ray = cam.ScreenPointToRay(screenPoint);
            eye = ray.origin;
            sight = ray.direction;
        }
        var m = rect.transform.localToWorldMatrix;
        var origin = new Vector3(m.M41, m.M42, m.M43);
        var normal = Vector3.Cross(new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23));
        var facing = Vector3.Dot(sight, normal);
        if (MathF.Abs(facing) <= 1e-5f * normal.Length() * sight.Length())
            return false;
        var distance = Vector3.Dot(origin - eye, normal) / facing;
        if (cam is not null && distance < 0f)
            return false;
        var local = rect.transform.InverseTransformPoint(eye + sight * distance);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, null, out localPoint);

    /// <summary>Whether a screen point falls inside the rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.rect.Contains(local);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        RectangleContainsScreenPoint(rect, screenPoint, null);

    /// <summary>A world point in screen pixels: through the camera, or its own x and y without one.</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
    {
        if (cam is null)
            return new Vector2(worldPoint.X, worldPoint.Y);
        var p = cam.WorldToScreenPoint(worldPoint);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The camera a rectangle is seen through: none on a screen canvas, else the one given, its canvas's or the main one.</summary>
    public static Camera? SeenThrough(RectTransform rect, Camera? cam = null)
    {
        var root = rect.GetComponentInParent<Canvas>()?.rootCanvas;
        if (root is null)
            return cam;
        if (root.IsScreenSpace)
            return null;
        if (cam is not null)
            return cam;
        return root.worldCamera is { } own && EngineObject.IsAlive(own) ? own : rect.gameObject.World.Cameras.main;
    }
}
