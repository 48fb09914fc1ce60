using KTFerro.GameEvents.Scripts.Events.Base;
using KTFerro.GameEvents.Scripts.Listeners.Interface;
using KTFerro.GameEvents.Scripts.ResponseEvents;
using Platform.Objects;

namespace KTFerro.GameEvents.Scripts.Listeners.Base;

/// <summary>
/// Forwards what its channel raises to its response. It is registered exactly while it is enabled
/// and has a channel, so a disabled or destroyed listener hears nothing.
/// </summary>
public abstract class BaseGameEventListener<T, E, UER> : Behaviour, IGameEventListener<T>
    where E : BaseGameEvent<T>
    where UER : GameEventResponse<T>, new()
{
    public E? gameEvent;

    // Read-only, so a copy of this object gets calls of its own rather than sharing these.
    public readonly UER eventResponse = new();

    public E? GameEvent
    {
        get => gameEvent;
        set
        {
            if (ReferenceEquals(gameEvent, value))
                return;
            if (isActiveAndEnabled)
                gameEvent?.UnregisterListener(this);
            gameEvent = value;
            if (isActiveAndEnabled)
                gameEvent?.RegisterListener(this);
        }
    }

    public UER OnEventResponse => eventResponse;

    protected override void OnEnable() => gameEvent?.RegisterListener(this);

    protected override void OnDisable() => gameEvent?.UnregisterListener(this);

    public void OnEventRaised(T item) => eventResponse.Invoke(item);
}
