namespace TolvaSDK.DataModels;

/// <summary>A low average frame rate, sent inside a monitoring record.</summary>
public sealed class FPSData
{
    public double fps;
}
