using System.Numerics;

namespace KTFerro.GameEvents.Scripts.ResponseEvents;

/// <summary>The calls a <c>Vector3Listener</c> makes with the value raised.</summary>
public sealed class Vector3Response : GameEventResponse<Vector3>;
