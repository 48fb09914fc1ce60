using System.Numerics;

namespace Platform.UI;

/// <summary>Where one graphic is being painted: its rectangle, how that maps to the screen, and the fade above it.</summary>
internal struct UiPaintContext
{
    public IUiPainter Painter;
    public UiProjector Projector;
    public Matrix4x4 LocalToWorld;
    public Rect Rect;
    public float Alpha;

    /// <summary>A point of the graphic's own space in screen pixels; false if it cannot be seen.</summary>
    public readonly bool TryToScreen(Vector2 local, out Vector2 screen) => UiTree.Project(local, LocalToWorld, Projector, out screen);
}
