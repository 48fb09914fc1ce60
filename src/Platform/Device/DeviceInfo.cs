using Platform.Hosting;

namespace Platform.Device;

/// <summary>Facts about the device the running world is on.</summary>
public static class DeviceInfo
{
    private static DeviceFacts Facts => World.Current.Device;

    public static string deviceModel => Facts.deviceModel;

    public static string operatingSystem => Facts.operatingSystem;

    public static string deviceUniqueIdentifier => Facts.deviceUniqueIdentifier;

    public static SystemLanguage systemLanguage => Facts.systemLanguage;

    /// <summary>Charge from 0 to 1, or -1 when unknown.</summary>
    public static float batteryLevel => Facts.batteryLevel;

    public static BatteryStatus batteryStatus => Facts.batteryStatus;

    public static NetworkReachability internetReachability => Facts.internetReachability;
}
