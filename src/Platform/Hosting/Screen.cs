namespace Platform.Hosting;

/// <summary>The size of the drawing surface in pixels.</summary>
public static class Screen
{
    public static int width => World.Current.ScreenWidth;
    public static int height => World.Current.ScreenHeight;
}
