/*
 * Ties a named object to its world, its transform and its list of components. Construction and
 * attachment both pass through the world's lifecycle, which decides when hooks run: at once on a
 * live object, or when the build scope closes. Activity is held twice, as the object's own flag
 * and as a cached result for the hierarchy, and SetActive leaves it to the lifecycle to bring the
 * second in line with the first. Component look-ups scan the list in attach order and recurse
 * through the transform's children or climb its parents.
 */
using Platform.Hosting;
using Platform.Scenes;

namespace Platform.Objects;

/// <summary>An object in a scene: a name, an active flag, a layer, a tag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _tag = "Untagged";

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        World = World.Current;
        transform = new Transform();
        // The object is registered before its transform because registering a component reads
        // Live, which this call sets outside a build scope.
        World.Lifecycle.Register(this);
        AddComponentInstance(transform);
    }

    internal World World { get; }

    public Transform transform { get; }

    public GameObject gameObject => this;

    /// <summary>Set once the object's build scope closed and its hooks may run.</summary>
    internal bool Live { get; set; }

    /// <summary>
    /// Starts true, which fits a new active object without a parent; RefreshActive compares against
    /// it and runs hooks only when the computed value differs.
    /// </summary>
    internal bool ActiveInHierarchyCache { get; set; } = true;

    public Scene scene => transform.root.gameObject.OwnScene ?? World.Scenes.ActiveScene;

    /// <summary>The scene a root object belongs to; children follow their root.</summary>
    internal Scene? OwnScene { get; set; }

    public int layer { get; set; }

    public string tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// A destroyed object stays active here until its teardown at the frame's end, since a pending
    /// destroy is not checked.
    /// </summary>
    public bool activeInHierarchy => ActiveInHierarchyCache && !IsDestroyed;

    internal IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        // The flag is stored first because RefreshActive computes from it. Under an inactive
        // parent the result stays false, so no hooks run.
        _activeSelf = value;
        World.Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponentInstance(new T());

    /// <summary>Attaches an already constructed component (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform)
            throw new InvalidOperationException("A game object has exactly one transform.");
        return AddComponentInstance(component);
    }

    internal T AddComponentInstance<T>(T component) where T : Component
    {
        // Attach comes first because registration reads the component's game object. The component
        // is also listed before registration, so an Awake run from there can already find it
        // through GetComponent.
        component.Attach(this);
        _components.Add(component);
        if (component is UI.RectTransform rect)
            transform.Attach(rect);
        World.Lifecycle.Register(component);
        return component;
    }

    /// <summary>
    /// Teardown calls this for a component destroyed on its own, after its hooks have run.
    /// </summary>
    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        // A component awaiting destruction is still returned until it is torn down.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch.
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>This object's components of type T, then its children's, depth first in sibling order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // One list is passed down the recursion, so results keep depth-first order without merging
        // arrays.
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        foreach (var child in transform.Children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The climb starts at this object itself and ignores whether objects are active.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first active root object with this name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => World.Current.Lifecycle.FindRootOrAny(name);
}
