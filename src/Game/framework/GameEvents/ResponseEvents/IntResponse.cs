namespace KTFerro.GameEvents.Scripts.ResponseEvents;

/// <summary>The calls a <c>IntListener</c> makes with the value raised.</summary>
public sealed class IntResponse : GameEventResponse<int>;
