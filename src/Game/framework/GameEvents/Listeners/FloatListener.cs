using KTFerro.GameEvents.Scripts.Events;
using KTFerro.GameEvents.Scripts.Listeners.Base;
using KTFerro.GameEvents.Scripts.ResponseEvents;

namespace KTFerro.GameEvents.Scripts.Listeners;

/// <summary>Hears a <c>FloatEvent</c> while enabled.</summary>
public sealed class FloatListener : BaseGameEventListener<float, FloatEvent, FloatResponse>;
