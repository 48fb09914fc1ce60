using KTFerro.GameEvents.Scripts.Events;
using KTFerro.GameEvents.Scripts.Listeners.Base;
using KTFerro.GameEvents.Scripts.ResponseEvents;

namespace KTFerro.GameEvents.Scripts.Listeners;

/// <summary>Hears a <c>StringEvent</c> while enabled.</summary>
public sealed class StringListener : BaseGameEventListener<string, StringEvent, StringResponse>;
