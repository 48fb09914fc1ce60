using KTFerro.GameEvents.Scripts.Events.Base;

namespace KTFerro.GameEvents.Scripts.Events;

/// <summary>A channel carrying a text.</summary>
public sealed class StringEvent : BaseGameEvent<string>;
