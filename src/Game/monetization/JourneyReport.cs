using System.Globalization;

/// <summary>The stored journey report's two forms, and the small number rules of journeys.</summary>
internal static class JourneyReport
{
    private const string Prefix = "Journey_";

    public static string Started(int level) => Prefix + level.ToString(CultureInfo.InvariantCulture) + "_Started";

    public static string Completed(int level) => Prefix + level.ToString(CultureInfo.InvariantCulture) + "_Completed";

    /// <summary>
    /// Reads a stored report: its second piece at "_" is the journey number, and it names a running journey
    /// when it holds "_Started". False for a value without a decimal second piece.
    /// </summary>
    public static bool TryRead(string report, out int level, out bool started)
    {
        var pieces = report.Split('_');
        started = report.Contains("_Started", StringComparison.Ordinal);
        level = 0;
        return pieces.Length >= 2 && int.TryParse(pieces[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out level);
    }

    /// <summary>The journey after <paramref name="level"/>; the last number there is stays the last.</summary>
    public static int Next(int level) => level == int.MaxValue ? level : level + 1;

    /// <summary>The journey number with at least three digits: 1 → 001, 12 → 012, 1234 → 1234.</summary>
    public static string Digits(int level) => level.ToString("D3", CultureInfo.InvariantCulture);

    /// <summary>The entry at <paramref name="index"/>, clamped to the array's bounds; 0 for an empty array.</summary>
    public static int Clamped(int[] values, int index) =>
        values.Length == 0 ? 0 : values[Math.Clamp(index, 0, values.Length - 1)];
}
