using Platform.Hosting;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The ad configuration, overridden by non-default remote values.</summary>
public static class AdConfigs
{
    private static State S => RunState<State>.Current;

    public static AdConfigData? ADConfigData => S.adConfigData;
    public static InterstitialLogic? interLogic => S.interLogic;
    public static NetworkId[]? NetworkIds => S.networkIds;

    public static event Action? OnAdConfigLoaded
    {
        add => S.OnAdConfigLoaded += value;
        remove => S.OnAdConfigLoaded -= value;
    }

    public static void SetAdConfigs(string? adData)
    {
        if (!string.IsNullOrEmpty(adData) && TolvaJson.FromJson<AdConfigData>(adData) is { } config)
        {
            S.adConfigData = config;
            S.interLogic = config.interstitial_logic;
            S.networkIds = config.network_ids;
        }
        if (S.interLogic is { } logic)
        {
            // A remote false or 0 means "not set remotely", never an override.
            if (RemoteConfigs.Get<bool>("is_first_level_on"))
                logic.is_first_level_on = true;
            if (RemoteConfigs.Get<double>("time_interval") is var interval and not 0)
                logic.time_interval = interval;
            if (RemoteConfigs.Get<int>("level_frequency") is var frequency and not 0)
                logic.level_frequency = frequency;
        }
        S.OnAdConfigLoaded?.Invoke();
    }

    private sealed class State
    {
        public AdConfigData? adConfigData;
        public InterstitialLogic? interLogic;
        public NetworkId[]? networkIds;
        public Action? OnAdConfigLoaded;
    }
}
