/*
 * Builds a level progress record; CreateProgressionData fills only the shared members, leaving
 * type, try count, duration and custom data to the caller.
 */
namespace TolvaSDK.DataModels;

/// <summary>A level start, completion or failure.</summary>
public sealed class ProgressionData : BaseData
{
    public string? type;
    public string? level = ProgressionTracker.GetPlayerLevel.ToString();
    public int level_try_count;
    public double level_duration;
    public string? custom_data;

    public ProgressionData CreateProgressionData()
    {
        FillForCurrentSession();
        return this;
    }
}
