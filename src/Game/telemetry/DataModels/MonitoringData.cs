using Platform.Device;

namespace TolvaSDK.DataModels;

/// <summary>A device-health report: battery and a payload such as a log message or a frame rate.</summary>
public sealed class MonitoringData<T> : BaseData
{
    public string? type;
    public int battery_level = BatteryPercent(DeviceInfo.batteryLevel);
    public string? battery_status = DeviceInfo.batteryStatus.ToString();
    public string? lowPowerModeEnabled;
    public string? level = ProgressionTracker.GetPlayerLevel.ToString();
    public T? log_data;

    public MonitoringData<T> CreateMonitoringData()
    {
        FillForCurrentSession();
        return this;
    }

    // An unknown charge (-1) becomes -100, as the service expects.
    private static int BatteryPercent(float fraction) => (int)(fraction * 100f);
}
