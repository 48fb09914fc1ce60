using Platform.Cameras;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace KT.Ferro.Utilities;

/// <summary>Keeps a world-space UI element parallel to the screen: it looks along the main camera's view, with the camera's up.</summary>
public sealed class BillboardUI : Behaviour
{
    private Transform? _camera;

    protected override void Awake()
    {
        var main = Camera.main;
        if (main is null)
        {
            Debug.LogError("Main Camera is empty!");
            return;
        }
        _camera = main.transform;
        if (GetComponent<Canvas>() is { worldCamera: null } canvas)
            canvas.worldCamera = main;
    }

    protected override void Update()
    {
        if (_camera is null || !IsAlive(_camera))
            return;
        transform.rotation = Transform.LookRotation(_camera.forward, _camera.up);
    }
}
