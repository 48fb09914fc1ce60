/*
 * Lists the battery states DeviceFacts.batteryStatus reports, fixed by options or probed.
 */
namespace Platform.Device;

public enum BatteryStatus
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}
