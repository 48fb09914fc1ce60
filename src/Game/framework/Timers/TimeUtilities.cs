namespace KT.Ferro.Utilities;

public static class TimeUtilities
{
    /// <summary>Milliseconds since 1970-01-01 UTC, with the fraction the clock gives.</summary>
    public static double Timestamp() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
}
