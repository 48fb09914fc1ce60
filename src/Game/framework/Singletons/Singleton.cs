using Platform.Hosting;
using Platform.Objects;

/// <summary>
/// Base of every manager with one copy per scene: <see cref="Instance"/> finds that copy among the
/// loaded scenes and caches it. It never creates one, so every manager must be placed in its scene.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour
{
    private static readonly object _lock = new();
    private static T? _instance;

    // The world the cache was filled in: a copy from another host's world is never handed out.
    private static World? _instanceWorld;

    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                var world = World.CurrentOrNull;
                if (!IsAlive(_instance) || _instanceWorld != world)
                {
                    _instance = world?.FindObjectOfType<T>();
                    _instanceWorld = world;
                }
                return _instance;
            }
        }
    }
}
