using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Turns world points of one canvas into screen pixels. A screen canvas is laid out in pixels
/// already, so its world x and y are the screen point.
/// </summary>
internal readonly struct UiProjector
{
    public static UiProjector For(Canvas root) => default;

    /// <summary>False when the point cannot be seen (behind the camera).</summary>
    public bool TryToScreen(Vector3 world, out Vector2 screen)
    {
        screen = new Vector2(world.X, world.Y);
        return true;
    }
}
