/*
 * Answers searches by scanning the lifecycle's object and component lists from the start, so
 * results come in creation order and cost grows with the world's size. The type and name searches
 * filter out what is still being built or awaiting destruction, while AllComponents hands out the
 * list unfiltered.
 */
using Platform.Scenes;

namespace Platform.Objects;

/// <summary>Look-ups over the live objects of the world.</summary>
internal sealed partial class ObjectLifecycle
{
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && IsFindable(c))
                return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && (includeInactive ? IsLive(c) : IsFindable(c)))
                list.Add(t);
        return list;
    }

    /// <summary>Components of a type on live objects, active or not, in creation order (for renderers and colliders).</summary>
    public IEnumerable<Component> AllComponents => _components;

    /// <summary>
    /// Live is false until the build scope closes, so half-built objects stay hidden.
    /// </summary>
    private static bool IsLive(Component c) => !c.IsDestroyed && !c.IsDestroyPending && c.gameObject.Live;

    private static bool IsFindable(Component c) => IsLive(c) && c.gameObject.activeInHierarchy;

    public GameObject? FindRootOrAny(string name)
    {
        if (name.Contains('/'))
        {
            // Only the first segment is searched here: "A/B/C" finds "A", then its transform
            // resolves "B/C".
            var slash = name.IndexOf('/');
            var root = FindRootOrAny(name[..slash]);
            return root?.transform.Find(name[(slash + 1)..])?.gameObject;
        }
        foreach (var go in _objects)
            if (go.name == name && go.Live && go.activeInHierarchy && !go.IsDestroyPending)
                return go;
        return null;
    }

    public GameObject[] RootsOf(Scene scene)
    {
        var list = new List<GameObject>();
        // Inactive roots and those awaiting destruction are included, which scene teardown relies
        // on.
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.transform.parent is null && go.OwnScene == scene)
                list.Add(go);
        return list.ToArray();
    }

    public int RootIndexOf(Transform t)
    {
        var scene = t.gameObject.OwnScene;
        var index = 0;
        foreach (var go in _objects)
        {
            if (go.transform == t)
                return index;
            // Children are not counted: with root A, its child B and root C created in that order,
            // C gets 1.
            if (go.transform.parent is null && go.OwnScene == scene && !go.IsDestroyed)
                index++;
        }
        return -1;
    }
}
