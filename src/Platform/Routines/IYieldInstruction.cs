namespace Platform.Routines;

/// <summary>Anything a routine can wait on: polled once a frame until it stops waiting.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
