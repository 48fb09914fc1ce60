using KTFerro.GameEvents.Scripts.Events.Base;

namespace KTFerro.GameEvents.Scripts.Events;

/// <summary>A channel carrying a number.</summary>
public sealed class FloatEvent : BaseGameEvent<float>;
