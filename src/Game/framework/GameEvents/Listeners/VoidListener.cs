using KTFerro.GameEvents.Scripts.Events;
using KTFerro.GameEvents.Scripts.Listeners.Base;
using KTFerro.GameEvents.Scripts.ResponseEvents;
using Void = KTFerro.GameEvents.Scripts.DataType.Void;

namespace KTFerro.GameEvents.Scripts.Listeners;

/// <summary>Hears a <c>VoidEvent</c> while enabled.</summary>
public sealed class VoidListener : BaseGameEventListener<Void, VoidEvent, VoidResponse>;
