using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Objects;

/// <summary>
/// Which hooks a component type actually overrides, worked out once per type so that the frame
/// loop and the switching on and off of objects only call components that have something to do.
/// </summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    private ComponentHooks(Type type)
    {
        HasActiveChanged = Overrides(type, "OnActiveChanged", typeof(Component));
        HasUpdate = Overrides(type, "Update", typeof(Behaviour));
        HasLateUpdate = Overrides(type, "LateUpdate", typeof(Behaviour));
        HasFixedUpdate = Overrides(type, "FixedUpdate", typeof(Behaviour));
        HasFocus = Overrides(type, "OnApplicationFocus", typeof(Behaviour));
        HasQuit = Overrides(type, "OnApplicationQuit", typeof(Behaviour));
        HasEnable = Overrides(type, "OnEnable", typeof(Behaviour));
        HasDisable = Overrides(type, "OnDisable", typeof(Behaviour));
    }

    public bool HasActiveChanged { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasFocus { get; }
    public bool HasQuit { get; }
    public bool HasEnable { get; }
    public bool HasDisable { get; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, static t => new ComponentHooks(t));

    /// <summary>Whether a type between <paramref name="type"/> and <paramref name="declaredBy"/> (not included) declares the hook.</summary>
    private static bool Overrides(Type type, string method, Type declaredBy)
    {
        for (var t = type; t is not null && t != declaredBy && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null)
                return true;
        }
        return false;
    }
}
