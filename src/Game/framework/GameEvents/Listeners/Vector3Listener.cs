using System.Numerics;
using KTFerro.GameEvents.Scripts.Events;
using KTFerro.GameEvents.Scripts.Listeners.Base;
using KTFerro.GameEvents.Scripts.ResponseEvents;

namespace KTFerro.GameEvents.Scripts.Listeners;

/// <summary>Hears a <c>Vector3Event</c> while enabled.</summary>
public sealed class Vector3Listener : BaseGameEventListener<Vector3, Vector3Event, Vector3Response>;
