using System.Numerics;

namespace Platform.UI;

/// <summary>Conversions between screen pixels (origin bottom-left, y up) and UI rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s own space under a screen point: where the line of
    /// sight through the pixel meets the rectangle's plane. False when the plane is seen edge-on.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        var m = rect.transform.localToWorldMatrix;
        var origin = new Vector3(m.M41, m.M42, m.M43);
        var normal = Vector3.Cross(new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23));
        var eye = new Vector3(screenPoint, 0f);
        var facing = normal.Z;
        if (MathF.Abs(facing) < 1e-9f)
            return false;
        var distance = Vector3.Dot(origin - eye, normal) / facing;
        var hit = eye + new Vector3(0f, 0f, distance);
        var local = rect.transform.InverseTransformPoint(hit);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Whether a screen point falls inside the rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.rect.Contains(local);
}
