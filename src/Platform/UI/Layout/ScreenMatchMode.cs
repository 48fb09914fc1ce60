namespace Platform.UI;

/// <summary>How a scaler that follows the screen size picks its factor from the width and height ratios.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends the two ratios by <see cref="CanvasScaler.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole reference resolution fits on the screen and the canvas grows along the other axis.</summary>
    Expand,

    /// <summary>The larger ratio: the canvas fits inside the reference resolution and is cropped along the other axis.</summary>
    Shrink,
}
