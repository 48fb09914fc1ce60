/*
 * Lets callers raise a channel without an argument by passing the empty payload for them.
 */
using KTFerro.GameEvents.Scripts.Events.Base;
using Void = KTFerro.GameEvents.Scripts.DataType.Void;

namespace KTFerro.GameEvents.Scripts.Events;

/// <summary>A channel carrying no data.</summary>
public sealed class VoidEvent : BaseGameEvent<Void>
{
    public void Raise() => Raise(default(Void));
}
