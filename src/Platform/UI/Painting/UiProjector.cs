using System.Numerics;
using Platform.Cameras;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Turns world points of one canvas into screen pixels. A screen canvas is laid out in pixels
/// already, so its world x and y are the screen point; a world canvas is seen through its
/// camera (or the main one), whose view is taken once per walk (see <see cref="Views"/>).
/// </summary>
internal readonly struct UiProjector
{
    private readonly ScreenProjection _view;
    private readonly bool _throughCamera;
    private readonly bool _blind;

    private UiProjector(in ScreenProjection view, bool throughCamera, bool blind)
    {
        _view = view;
        _throughCamera = throughCamera;
        _blind = blind;
    }

    /// <summary>The projector of a root canvas; canvases seen through the same camera share its view.</summary>
    public static UiProjector For(Canvas root, ref Views views)
    {
        // The rectangle's own canvas: the first on the object, which for a root is its root canvas too.
        var canvas = root.GetComponent<Canvas>() ?? root;
        if (canvas.IsScreenSpace)
            return default;
        var camera = canvas.worldCamera is { } own && EngineObject.IsAlive(own) ? own : root.gameObject.World.Cameras.main;
        if (camera is null)
            return new UiProjector(default, false, true);
        if (camera != views.Camera)
            views = new Views(camera, camera.Projection);
        return new UiProjector(views.View, true, false);
    }

    /// <summary>False when the point cannot be seen: behind the camera, or no camera at all.</summary>
    public bool TryToScreen(Vector3 world, out Vector2 screen)
    {
        if (!_throughCamera)
        {
            screen = new Vector2(world.X, world.Y);
            return !_blind;
        }
        var p = _view.WorldToScreenPoint(world);
        screen = new Vector2(p.X, p.Y);
        return p.Z > 0f;
    }

    /// <summary>
    /// The last camera's view in one walk over the root canvases. Nothing moves while a walk runs,
    /// so a view taken at its start holds to its end; the next walk takes it again.
    /// </summary>
    public readonly struct Views(Camera? camera, ScreenProjection view)
    {
        public Camera? Camera { get; } = camera;

        public ScreenProjection View { get; } = view;
    }
}
