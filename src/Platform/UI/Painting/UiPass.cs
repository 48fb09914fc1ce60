namespace Platform.UI;

/// <summary>Which canvases a paint call walks: those placed in the world, or those over the screen.</summary>
public enum UiPass
{
    WorldSpace,
    Screen,
}
