using Platform.Hosting;

namespace Platform.Objects;

/// <summary>
/// The common base of everything that lives in a scene: it has a name and a life that ends
/// with <see cref="Destroy(EngineObject)"/>. The static helpers sit here so that behaviours
/// can call <c>Instantiate</c>, <c>Destroy</c> and <c>FindObjectOfType</c> unqualified.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has actually been torn down at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment <see cref="Destroy(EngineObject)"/> was asked until teardown.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>A live object: not null, not destroyed and not about to be.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed && !obj.IsDestroyPending;

    public static void Destroy(EngineObject? obj) => World.Current.Destroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay) => World.Current.Destroy(obj, delay);

    public static void DontDestroyOnLoad(EngineObject obj) => World.Current.Scenes.MarkSurvivor(obj);

    public static GameObject Instantiate(Prefab template) => template.Create(null);

    public static GameObject Instantiate(Prefab template, Transform? parent) => template.Create(parent);

    public static GameObject Instantiate(Prefab template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var go = template.Create(parent);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>A copy of a live object and its children, named <c>Name(Clone)</c>, at the original's world placement.</summary>
    public static GameObject Instantiate(GameObject original) => ObjectCloner.Clone(original, null);

    /// <summary>A copy of a live object under <paramref name="parent"/>, keeping the original's local placement.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent) => ObjectCloner.Clone(original, parent);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var go = ObjectCloner.Clone(original, parent);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>A copy of the component's object; returns the copy's counterpart of <paramref name="original"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copies = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        ObjectCloner.Clone(original.gameObject, parent, copies);
        return (T)copies[original];
    }

    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();

    /// <summary>Every live component of type T in the loaded scenes; with <paramref name="includeInactive"/> those on inactive objects too.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{_name} ({GetType().Name})";
}
