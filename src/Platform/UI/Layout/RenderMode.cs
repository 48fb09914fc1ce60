namespace Platform.UI;

/// <summary>Where a canvas draws: flat over the screen, or placed in the world like any object.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,

    /// <summary>Laid out and drawn like an overlay; the camera is kept for screen conversions.</summary>
    ScreenSpaceCamera,

    WorldSpace,
}
