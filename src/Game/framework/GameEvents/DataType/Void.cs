namespace KTFerro.GameEvents.Scripts.DataType;

/// <summary>The payload of a channel that carries no data.</summary>
public readonly struct Void;
