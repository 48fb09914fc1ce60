namespace KTFerro.GameEvents.Scripts.ResponseEvents;

/// <summary>The calls a <c>FloatListener</c> makes with the value raised.</summary>
public sealed class FloatResponse : GameEventResponse<float>;
