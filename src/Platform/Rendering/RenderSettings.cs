using Platform.Hosting;

namespace Platform.Rendering;

/// <summary>Scene-wide light settings of the running world.</summary>
public static class RenderSettings
{
    public static Color ambientLight
    {
        get => World.Current.Rendering.AmbientLight;
        set => World.Current.Rendering.AmbientLight = value;
    }
}
