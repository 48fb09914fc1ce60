using System.Collections.Concurrent;

namespace Platform.Rendering;

/// <summary>
/// Numbers for material property names. Code that sets a property every frame maps its name once
/// and passes the number, so the material finds the property without hashing the name. The table
/// only names properties, the same in every host; it holds no state of a run.
/// </summary>
public static class Shader
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static int _next;

    /// <summary>The number of a property name: the same for the same name, for the life of the process.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Ids.TryGetValue(name, out var id) ? id : Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref _next));
    }
}
