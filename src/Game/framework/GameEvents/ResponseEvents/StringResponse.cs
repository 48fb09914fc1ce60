namespace KTFerro.GameEvents.Scripts.ResponseEvents;

/// <summary>The calls a <c>StringListener</c> makes with the value raised.</summary>
public sealed class StringResponse : GameEventResponse<string>;
