using Void = KTFerro.GameEvents.Scripts.DataType.Void;

namespace KTFerro.GameEvents.Scripts.ResponseEvents;

/// <summary>The calls a <c>VoidListener</c> makes with the value raised.</summary>
public sealed class VoidResponse : GameEventResponse<Void>;
