using Platform.Timing;

namespace KT.Ferro.Utilities;

public static class TimeUtilities
{
    /// <summary>Milliseconds since 1970-01-01 UTC, with the fraction the host's wall clock gives.</summary>
    public static double Timestamp() => (Time.utcNow - DateTimeOffset.UnixEpoch).TotalMilliseconds;
}
