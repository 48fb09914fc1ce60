namespace Platform.UI;

/// <summary>A callback list for a UI control (a click). A listener that throws is logged and the rest still run.</summary>
public sealed class UiEvent
{
    // Listeners belong to whoever subscribed them: a cloned control starts without any.
    [NonSerialized]
    private ListenerList<Action> _listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke() => _listeners.Invoke(0, static (listener, _) => listener());
}
