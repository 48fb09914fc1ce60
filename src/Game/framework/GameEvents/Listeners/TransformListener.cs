using KTFerro.GameEvents.Scripts.Events;
using KTFerro.GameEvents.Scripts.Listeners.Base;
using KTFerro.GameEvents.Scripts.ResponseEvents;
using Platform.Objects;

namespace KTFerro.GameEvents.Scripts.Listeners;

/// <summary>Hears a <c>TransformEvent</c> while enabled.</summary>
public sealed class TransformListener : BaseGameEventListener<Transform, TransformEvent, TransformResponse>;
