namespace TolvaSDK.DataModels;

/// <summary>A revenue report, such as an ad impression.</summary>
public sealed class RevenueData : BaseData
{
    public string? type;
    public string? level = ProgressionTracker.GetPlayerLevel.ToString();
    public string? rev_data;
    public string? custom_data;

    public RevenueData CreateRevenueData()
    {
        FillForCurrentSession();
        return this;
    }
}
