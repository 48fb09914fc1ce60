namespace Platform.UI;

/// <summary>A callback list with one argument (a toggle's new state, a pointer event). A listener that throws is logged and the rest still run.</summary>
public sealed class UiEvent<T>
{
    // Listeners belong to whoever subscribed them: a cloned control starts without any.
    [NonSerialized]
    private ListenerList<Action<T>> _listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value) => _listeners.Invoke(value, static (listener, v) => listener(v));
}
