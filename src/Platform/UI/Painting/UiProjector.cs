using System.Numerics;
using Platform.Cameras;

namespace Platform.UI;

/// <summary>
/// Turns world points of one canvas into screen pixels. A screen canvas is laid out in pixels
/// already, so its world x and y are the screen point; a world canvas is seen through its
/// camera (or the main one).
/// </summary>
internal readonly struct UiProjector
{
    private readonly Camera? _camera;
    private readonly bool _blind;

    private UiProjector(Camera? camera, bool blind)
    {
        _camera = camera;
        _blind = blind;
    }

    public static UiProjector For(Canvas root)
    {
        if (root.IsScreenSpace)
            return default;
        var camera = RectTransformUtility.SeenThrough(root.rectTransform);
        return new UiProjector(camera, camera is null);
    }

    /// <summary>False when the point cannot be seen: behind the camera, or no camera at all.</summary>
    public bool TryToScreen(Vector3 world, out Vector2 screen)
    {
        if (_camera is null)
        {
            screen = new Vector2(world.X, world.Y);
            return !_blind;
        }
        var p = _camera.WorldToScreenPoint(world);
        screen = new Vector2(p.X, p.Y);
        return p.Z > 0f;
    }
}
