using Platform.Hosting;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Paints the UI of a world through a backend's painter: each canvas of the pass in sorting
/// order, each canvas depth first in sibling order (a parent under its children, earlier
/// siblings under later ones). Inactive objects, switched-off graphics and inner canvases, and
/// subtrees faded to nothing are skipped. Nothing is allocated per frame. A backend paints the
/// world pass after its 3D scene and the screen pass last.
/// </summary>
public static class UiRenderer
{
    public static void Paint(World world, IUiPainter painter, UiPass pass)
    {
        var ui = world.Ui;
        ui.LayoutForPaint(world);
        var roots = pass == UiPass.Screen ? ui.ScreenRoots : ui.WorldRoots;
        var context = new UiPaintContext { Painter = painter };
        var views = default(UiProjector.Views);
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.isActiveAndEnabled)
                continue;
            context.Projector = UiProjector.For(root, ref views);
            PaintNode(root.transform, ref context, 1f, true);
        }
    }

    private static void PaintNode(Transform t, ref UiPaintContext context, float alpha, bool isRoot)
    {
        var go = t.gameObject;
        if (!UiTree.Read(go, isRoot, out var rect, out var group))
            return;
        if (group is not null)
            alpha *= group.alpha;
        if (alpha <= 0f)
            return;
        if (rect is not null)
        {
            context.Rect = rect.CachedRect;
            context.LocalToWorld = t.localToWorldMatrix;
            context.Alpha = alpha;
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic g && g.isActiveAndEnabled)
                    g.Paint(ref context);
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            PaintNode(children[i], ref context, alpha, false);
    }
}
