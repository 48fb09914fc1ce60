using KTFerro.GameEvents.Scripts.Events;
using KTFerro.GameEvents.Scripts.Listeners.Base;
using KTFerro.GameEvents.Scripts.ResponseEvents;

namespace KTFerro.GameEvents.Scripts.Listeners;

/// <summary>Hears a <c>IntEvent</c> while enabled.</summary>
public sealed class IntListener : BaseGameEventListener<int, IntEvent, IntResponse>;
