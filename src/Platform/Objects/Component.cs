namespace Platform.Objects;

/// <summary>A part attached to a <see cref="GameObject"/>. Non-behaviour components have no per-frame hooks.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    protected Component()
    {
        Hooks = ComponentHooks.For(GetType());
    }

    internal ComponentHooks Hooks { get; }

    /// <summary>Creation order across the whole world; behaviours run in this order.</summary>
    internal long Sequence { get; set; }

    internal bool Awakened { get; set; }

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform transform => gameObject.transform;

    public new string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Called once the component is live in the world (after its object's build scope closed).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component is torn down, before it is forgotten.</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Called when the owning object's active-in-hierarchy state flips.</summary>
    protected internal virtual void OnActiveChanged(bool activeInHierarchy) { }
}
