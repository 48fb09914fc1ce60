/*
 * Builds a custom event record: the level is captured at construction, the shared members when
 * CreateEventData runs.
 */
namespace TolvaSDK.DataModels;

/// <summary>A custom game event.</summary>
public sealed class EventData : BaseData
{
    public string? type;
    public string? level = ProgressionTracker.GetPlayerLevel.ToString();
    public string? custom_data;

    public EventData CreateEventData()
    {
        FillForCurrentSession();
        return this;
    }
}
