using Platform.Objects;

/// <summary>
/// A caller's own copy of what <see cref="Singleton{T}.Instance"/> answered, for code that reaches
/// a manager every frame: it asks the accessor (and takes its lock) again only once the copy it
/// holds is gone, which is exactly when the accessor itself would look again. Keep it in a
/// mutable field; it belongs to one object, so to one host.
/// </summary>
public struct KeptInstance<T> where T : Behaviour
{
    private T? _kept;

    public T? Instance => EngineObject.IsAlive(_kept) ? _kept : _kept = Singleton<T>.Instance;
}
