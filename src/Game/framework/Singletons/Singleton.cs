using Platform.Hosting;
using Platform.Objects;

/// <summary>
/// Base of every manager with one copy per scene: <see cref="Instance"/> finds that copy among the
/// loaded scenes and caches it. It never creates one, so every manager must be placed in its scene.
/// The cache belongs to the running host, so a copy from another host's world is never handed out.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour
{
    private static readonly object _lock = new();

    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                if (World.CurrentOrNull is not World world)
                    return null;
                var cache = RunState<Cache>.Of(world);
                if (!IsAlive(cache._instance))
                    cache._instance = world.FindObjectOfType<T>();
                return cache._instance;
            }
        }
    }

    private sealed class Cache
    {
        public T? _instance;
    }
}
