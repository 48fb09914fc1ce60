using System.Numerics;
using KTFerro.GameEvents.Scripts.Events.Base;

namespace KTFerro.GameEvents.Scripts.Events;

/// <summary>A channel carrying a 3-component vector.</summary>
public sealed class Vector3Event : BaseGameEvent<Vector3>;
