/*
 * Keeps the latest parsed ad configuration for the current run and lays remote values over its
 * interstitial settings. SetAdConfigs reads the overrides through RemoteConfigs.Get only while it
 * runs, so remote values must be stored before it is called; later ones have no effect until the
 * next call.
 */
using Platform.Hosting;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The ad configuration, overridden by non-default remote values.</summary>
public static class AdConfigs
{
    private static State Run => RunState<State>.Current;

    public static AdConfigData? ADConfigData => Run.adConfigData;
    public static InterstitialLogic? interLogic => Run.interLogic;
    public static NetworkId[]? NetworkIds => Run.networkIds;

    public static event Action? OnAdConfigLoaded
    {
        add => Run.OnAdConfigLoaded += value;
        remove => Run.OnAdConfigLoaded -= value;
    }

    public static void SetAdConfigs(string? adData)
    {
        // Null, empty or unparsable-to-null text keeps the configuration already held, and the
        // overrides below are then applied to that one again.
        if (!string.IsNullOrEmpty(adData) && TolvaJson.FromJson<AdConfigData>(adData) is { } config)
        {
            Run.adConfigData = config;
            Run.interLogic = config.interstitial_logic;
            Run.networkIds = config.network_ids;
        }
        if (Run.interLogic is { } logic)
        {
            // A remote false or 0 means "not set remotely", never an override.
            if (RemoteConfigs.Get<bool>("is_first_level_on"))
                logic.is_first_level_on = true;
            if (RemoteConfigs.Get<double>("time_interval") is var interval and not 0)
                logic.time_interval = interval;
            if (RemoteConfigs.Get<int>("level_frequency") is var frequency and not 0)
                logic.level_frequency = frequency;
        }
        // Raised even when no configuration was parsed, so handlers must be ready for a null
        // ADConfigData.
        Run.OnAdConfigLoaded?.Invoke();
    }

    private sealed class State
    {
        public AdConfigData? adConfigData;
        public InterstitialLogic? interLogic;
        public NetworkId[]? networkIds;
        public Action? OnAdConfigLoaded;
    }
}
