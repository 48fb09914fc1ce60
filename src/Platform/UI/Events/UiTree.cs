using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>Shared rules of the UI walks: what hides a subtree, and where a rectangle lands on the screen.</summary>
internal static class UiTree
{
    /// <summary>The parts of one node that the walks look at, found in one pass over its components.</summary>
    public static bool Read(GameObject go, bool isRoot, out RectTransform? rect, out CanvasGroup? group)
    {
        rect = null;
        group = null;
        if (!go.activeSelf)
            return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when !isRoot && !canvas.enabled:
                    return false;
                case RectTransform r:
                    rect = r;
                    break;
                case CanvasGroup g:
                    group = g;
                    break;
            }
        }
        return true;
    }

    /// <summary>The corners of a rectangle on the screen: bottom-left, top-left, top-right, bottom-right.</summary>
    public static bool ScreenCorners(Rect rect, in Matrix4x4 localToWorld, in UiProjector projector, Span<Vector2> corners) =>
        Project(new Vector2(rect.xMin, rect.yMin), localToWorld, projector, out corners[0])
        & Project(new Vector2(rect.xMin, rect.yMax), localToWorld, projector, out corners[1])
        & Project(new Vector2(rect.xMax, rect.yMax), localToWorld, projector, out corners[2])
        & Project(new Vector2(rect.xMax, rect.yMin), localToWorld, projector, out corners[3]);

    /// <summary>Whether a point lies in a convex quad given in order round it (either winding); edges count as inside.</summary>
    public static bool QuadContains(ReadOnlySpan<Vector2> quad, Vector2 point)
    {
        var positive = false;
        var negative = false;
        for (var i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) & 3];
            var cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            positive |= cross > 0f;
            negative |= cross < 0f;
        }
        return !(positive && negative);
    }

    public static bool Project(Vector2 local, in Matrix4x4 localToWorld, in UiProjector projector, out Vector2 screen) =>
        projector.TryToScreen(Vector3.Transform(new Vector3(local, 0f), localToWorld), out screen);
}
