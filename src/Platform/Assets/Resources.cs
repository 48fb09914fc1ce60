using Platform.Hosting;

namespace Platform.Assets;

/// <summary>Data assets of the running world, loaded by name.</summary>
public static class Resources
{
    /// <summary>The asset of that name, or null (with an error in the log) when it is unknown or of another type.</summary>
    public static T? Load<T>(string name) where T : class => World.Current.Assets.Load<T>(name);
}
