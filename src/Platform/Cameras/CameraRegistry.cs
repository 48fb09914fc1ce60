namespace Platform.Cameras;

/// <summary>
/// The cameras of one world, in creation order. The main camera is remembered and looked up
/// again only once the remembered one stops qualifying, because callers ask for it every frame.
/// </summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = new();
    private Camera? _main;

    /// <summary>Every camera whose object is live, whatever its state, in creation order.</summary>
    public IReadOnlyList<Camera> All => _cameras;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public Camera? main
    {
        get
        {
            if (_main is not null && IsMain(_main))
                return _main;
            _main = null;
            foreach (var camera in _cameras)
            {
                if (!IsMain(camera))
                    continue;
                _main = camera;
                break;
            }
            return _main;
        }
    }

    /// <summary>The cameras that draw, by rising depth (creation order among equals): the order to render in.</summary>
    public Camera[] Drawing() =>
        _cameras.Where(static c => c.isActiveAndEnabled).OrderBy(static c => c.depth).ToArray();

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera)
    {
        _cameras.Remove(camera);
        if (_main == camera)
            _main = null;
    }

    private static bool IsMain(Camera camera) => camera.isActiveAndEnabled && camera.CompareTag(Camera.MainCameraTag);
}
