using KTFerro.GameEvents.Scripts.Events.Base;
using Platform.Objects;

namespace KTFerro.GameEvents.Scripts.Events;

/// <summary>A channel carrying a scene object's transform.</summary>
public sealed class TransformEvent : BaseGameEvent<Transform>;
