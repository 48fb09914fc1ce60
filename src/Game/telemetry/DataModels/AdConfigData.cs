namespace TolvaSDK.DataModels;

/// <summary>Ad configuration: network ids and the interstitial pacing.</summary>
public sealed class AdConfigData
{
    public NetworkId[]? network_ids;
    public InterstitialLogic? interstitial_logic;
}
