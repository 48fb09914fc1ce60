using System.Numerics;
using Platform.Cameras;
using Platform.Objects;
using Platform.UI;

namespace KT.Ferro.Utilities;

/// <summary>Keeps a screen-space card over a point of the world, such as a row's price over the row.</summary>
public sealed class WorldPointFollower : Behaviour
{
    public Vector3 worldPoint;

    private RectTransform? _rect;
    private Canvas? _canvas;

    protected override void Start()
    {
        _rect = RectTransform.For(gameObject);
        _canvas = GetComponentInParent<Canvas>();
    }

    protected override void LateUpdate()
    {
        if (Camera.main is not Camera camera || _rect is null)
            return;
        var screen = camera.WorldToScreenPoint(worldPoint);
        var scale = _canvas?.rootCanvas.scaleFactor ?? 1f;
        _rect.anchoredPosition = new Vector2(screen.X, screen.Y) / (scale > 0f ? scale : 1f);
    }
}
