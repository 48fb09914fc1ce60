namespace MintFloor.Simulator.Record;

/// <summary>What a run had cost by the end of a simulated hour: wall time so far, and the memory and scene objects alive then.</summary>
/// <param name="HeapBytes">The managed heap after a full collection.</param>
/// <param name="LiveObjects">Objects in the loaded scenes, children included.</param>
internal sealed record HourMark(double SimulatedSeconds, double WallSeconds, long HeapBytes, int LiveObjects);
