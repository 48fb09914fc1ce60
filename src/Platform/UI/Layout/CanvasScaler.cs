using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Decides how many screen pixels one unit of a screen canvas covers. With
/// <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the factor blends the width and height ratios
/// in log space, so a match of 0.5 treats a screen twice as wide and half as high as the
/// reference like the reference itself.
/// </summary>
public sealed class CanvasScaler : Objects.Component
{
    private CanvasScaleMode _uiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private ScreenMatchMode _screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    private Vector2 _referenceResolution = new(1080f, 1920f);
    private float _matchWidthOrHeight;
    private float _scaleFactor = 1f;

    public CanvasScaleMode uiScaleMode
    {
        get => _uiScaleMode;
        set => Change(ref _uiScaleMode, value);
    }

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set => Change(ref _referenceResolution, value);
    }

    public ScreenMatchMode screenMatchMode
    {
        get => _screenMatchMode;
        set => Change(ref _screenMatchMode, value);
    }

    /// <summary>0 follows the width, 1 follows the height (with <see cref="ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => Change(ref _matchWidthOrHeight, value);
    }

    /// <summary>The fixed factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set => Change(ref _scaleFactor, value);
    }

    /// <summary>A scaler added or changed after its canvas lays the canvas out again at once, so positions read meanwhile are right.</summary>
    protected internal override void OnAttached() => Relayout();

    /// <summary>Without the scaler its canvas lays out at one pixel a unit again, at the next layout.</summary>
    protected internal override void OnDetached() => GetComponent<Canvas>()?.ForgetLayout();

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Relayout();
    }

    private void Relayout()
    {
        if (!gameObject.Live || GetComponent<Canvas>() is not { } canvas)
            return;
        canvas.ForgetLayout();
        if (!canvas.isRootCanvas)
            return;
        var world = gameObject.World;
        canvas.Layout(world.ScreenWidth, world.ScreenHeight);
    }

    /// <summary>Screen pixels per canvas unit on a screen of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (_uiScaleMode == CanvasScaleMode.ConstantPixelSize)
            return _scaleFactor > 0f ? _scaleFactor : 1f;
        if (_referenceResolution.X <= 0f || _referenceResolution.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f)
            return 1f;
        var widthRatio = screenWidth / _referenceResolution.X;
        var heightRatio = screenHeight / _referenceResolution.Y;
        switch (_screenMatchMode)
        {
            case ScreenMatchMode.Expand:
                return MathF.Min(widthRatio, heightRatio);
            case ScreenMatchMode.Shrink:
                return MathF.Max(widthRatio, heightRatio);
        }
        var match = Math.Clamp(_matchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(widthRatio);
        var logHeight = MathF.Log2(heightRatio);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
