using Platform.Objects;

namespace KTFerro.GameEvents.Scripts.ResponseEvents;

/// <summary>The calls a <c>TransformListener</c> makes with the value raised.</summary>
public sealed class TransformResponse : GameEventResponse<Transform>;
