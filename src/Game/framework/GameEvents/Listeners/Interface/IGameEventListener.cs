namespace KTFerro.GameEvents.Scripts.Listeners.Interface;

/// <summary>Whatever a channel of <typeparamref name="T"/> notifies when it is raised.</summary>
public interface IGameEventListener<in T>
{
    void OnEventRaised(T item);
}
