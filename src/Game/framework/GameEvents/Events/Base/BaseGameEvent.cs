using KTFerro.GameEvents.Scripts.Listeners.Interface;
using Platform.Logging;

namespace KTFerro.GameEvents.Scripts.Events.Base;

/// <summary>
/// A channel: a data asset that announcers and listeners share by reference, so neither knows the
/// other. It lives as long as the asset is loaded, across scene changes.
/// </summary>
public abstract class BaseGameEvent<T>
{
    private readonly List<IGameEventListener<T>> _eventListeners = new();

    public int ListenerCount => _eventListeners.Count;

    /// <summary>Notifies every listener, the one registered last first; one that throws is logged and the rest still hear it.</summary>
    public void Raise(T item)
    {
        for (var i = _eventListeners.Count - 1; i >= 0; i--)
        {
            // A response may unregister several listeners at once; the ones gone are passed over.
            if (i >= _eventListeners.Count)
                continue;
            try
            {
                _eventListeners[i].OnEventRaised(item);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    public void RegisterListener(IGameEventListener<T> listener)
    {
        if (!_eventListeners.Contains(listener))
            _eventListeners.Add(listener);
    }

    public void UnregisterListener(IGameEventListener<T> listener) => _eventListeners.Remove(listener);
}
