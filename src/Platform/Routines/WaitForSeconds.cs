namespace Platform.Routines;

/// <summary>
/// Waits this many seconds of scaled time (stops while the time scale is 0). The deadline is kept
/// by the routine, not here, so one instance can be shared by any number of routines.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
