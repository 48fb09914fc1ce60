/*
 * Scans the power-supply folders under sysfs and reports the first whose type is Battery, reading
 * the files afresh on each call.
 */
namespace Platform.Device;

/// <summary>The charge of the first battery the system reports (Linux power-supply class); unknown elsewhere or without one.</summary>
internal static class BatteryProbe
{
    private const string PowerSupplies = "/sys/class/power_supply";

    public static (float Level, BatteryStatus Status) Read()
    {
        try
        {
            if (!Directory.Exists(PowerSupplies))
                return (-1f, BatteryStatus.Unknown);
            // Directory enumeration has no guaranteed order; sorting makes every call pick the
            // same battery, BAT0 before BAT1.
            foreach (var supply in Directory.EnumerateDirectories(PowerSupplies).Order(StringComparer.Ordinal))
            {
                if (ReadLine(supply, "type") != "Battery")
                    continue;
                // A capacity of 87 gives 0.87. A missing or non-numeric one gives -1, yet the
                // status is still reported.
                var level = int.TryParse(ReadLine(supply, "capacity"), out var percent) ? Math.Clamp(percent, 0, 100) / 100f : -1f;
                return (level, StatusOf(ReadLine(supply, "status")));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable power-supply entry counts as no battery.
        }
        return (-1f, BatteryStatus.Unknown);
    }

    /// <summary>
    /// Returns the whole file trimmed, since sysfs values end in a newline that would break the
    /// comparisons; null when the file is missing.
    /// </summary>
    private static string? ReadLine(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
    }

    private static BatteryStatus StatusOf(string? text) => text switch
    {
        "Charging" => BatteryStatus.Charging,
        "Discharging" => BatteryStatus.Discharging,
        "Not charging" => BatteryStatus.NotCharging,
        "Full" => BatteryStatus.Full,
        _ => BatteryStatus.Unknown,
    };
}
