namespace Platform.Device;

/// <summary>App facts of the running game and overrides of device facts, so tests and tools see fixed values.</summary>
public sealed record DeviceOptions
{
    /// <summary>The app's package identifier; null takes the entry assembly's name.</summary>
    public string? AppIdentifier { get; init; }

    /// <summary>The app's version; null takes the entry assembly's version.</summary>
    public string? AppVersion { get; init; }

    /// <summary>The app's display name; null takes the entry assembly's name.</summary>
    public string? ProductName { get; init; }

    public string? DeviceModel { get; init; }

    public string? OperatingSystem { get; init; }

    public SystemLanguage? SystemLanguage { get; init; }

    /// <summary>Charge from 0 to 1, or -1 for unknown.</summary>
    public float? BatteryLevel { get; init; }

    public BatteryStatus? BatteryStatus { get; init; }

    public NetworkReachability? InternetReachability { get; init; }

    /// <summary>What opens a checked http or https URL; null uses the desktop's opener.</summary>
    public Action<string>? UrlOpener { get; init; }
}
