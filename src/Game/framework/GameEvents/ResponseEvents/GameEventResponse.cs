using Platform.UI;

namespace KTFerro.GameEvents.Scripts.ResponseEvents;

/// <summary>
/// The calls a listener makes with the raised value, set up with the scene. A call that throws is
/// logged and the others still run.
/// </summary>
public abstract class GameEventResponse<T>
{
    private readonly UiEvent<T> _calls = new();

    public int ListenerCount => _calls.ListenerCount;

    public void AddListener(Action<T> call) => _calls.AddListener(call);

    public void RemoveListener(Action<T> call) => _calls.RemoveListener(call);

    public void RemoveAllListeners() => _calls.RemoveAllListeners();

    public void Invoke(T item) => _calls.Invoke(item);
}
