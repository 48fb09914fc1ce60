using System.Numerics;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Finds the top-most raycast target under a screen point: screen canvases before world ones,
/// higher sorting order first, and within a canvas the reverse of the draw order (children
/// above their parent, later siblings above earlier ones). Subtrees holding no graphic that
/// catches the pointer (<see cref="Transform.PointerTargets"/>) are passed over unread.
/// </summary>
internal static class UiRaycaster
{
    public static GameObject? Raycast(World world, Vector2 point) =>
        Search(world.Ui.ScreenRoots, point) ?? Search(world.Ui.WorldRoots, point);

    private static GameObject? Search(IReadOnlyList<Canvas> roots, Vector2 point)
    {
        var views = default(UiProjector.Views);
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var root = roots[i];
            // A canvas holding nothing that catches the pointer needs no camera either.
            if (root.transform.PointerTargets == 0 || !root.isActiveAndEnabled)
                continue;
            var projector = UiProjector.For(root, ref views);
            var hit = Hit(root.transform, point, projector, true);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    private static GameObject? Hit(Transform t, Vector2 point, in UiProjector projector, bool isRoot)
    {
        if (t.PointerTargets == 0)
            return null;
        var go = t.gameObject;
        if (!UiTree.Read(go, isRoot, out var rect, out var group) || group is { blocksRaycasts: false })
            return null;
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Hit(children[i], point, in projector, false);
            if (hit is not null)
                return hit;
        }
        if (rect is null || !HasTarget(go))
            return null;
        Span<Vector2> corners = stackalloc Vector2[4];
        var m = t.localToWorldMatrix;
        return UiTree.ScreenCorners(rect.CachedRect, m, projector, corners) && UiTree.QuadContains(corners, point) ? go : null;
    }

    private static bool HasTarget(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { raycastTarget: true } g && g.isActiveAndEnabled)
                return true;
        return false;
    }
}
