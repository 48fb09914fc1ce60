namespace Platform.Cameras;

/// <summary>A rectangle from its lower-left corner; for a camera's viewport, in fractions of the screen.</summary>
public readonly record struct ViewportRect(float x, float y, float width, float height)
{
    /// <summary>The whole screen.</summary>
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
