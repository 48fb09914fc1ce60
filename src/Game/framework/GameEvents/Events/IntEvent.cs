using KTFerro.GameEvents.Scripts.Events.Base;

namespace KTFerro.GameEvents.Scripts.Events;

/// <summary>A channel carrying a whole number.</summary>
public sealed class IntEvent : BaseGameEvent<int>;
