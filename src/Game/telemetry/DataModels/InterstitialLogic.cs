/*
 * Holds the pacing settings for interstitials as plain values and applies none of them itself.
 */
namespace TolvaSDK.DataModels;

/// <summary>When interstitials may show.</summary>
public sealed class InterstitialLogic
{
    public bool is_first_level_on;
    public double time_interval;
    public int level_frequency;
}
