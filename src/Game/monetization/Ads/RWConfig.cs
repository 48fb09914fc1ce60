using Platform.Storage;

namespace KTFerro.Monetization;

/// <summary>The two stored ad switches, and the ads SDK's application key from the "AdsSettings" asset.</summary>
public static class RWConfig
{
    public const string IsAdsEnableKey = "IsAdsEnable";
    public const string IsDebugAdsEnableKey = "IsDebugAdsEnable";

    /// <summary>Interstitials may show; on unless stored as 0.</summary>
    public static bool IsAdsEnable
    {
        get => StoredSettings.GetInt(IsAdsEnableKey, 1) != 0;
        set => StoredSettings.SetInt(IsAdsEnableKey, value ? 1 : 0);
    }

    /// <summary>Rewarded requests succeed at once and interstitials are skipped; off unless stored as anything but 0.</summary>
    public static bool IsDebugAdsEnable
    {
        get => StoredSettings.GetInt(IsDebugAdsEnableKey, 0) != 0;
        set => StoredSettings.SetInt(IsDebugAdsEnableKey, value ? 1 : 0);
    }

    /// <summary>The ads SDK's application key; empty when no setting gives one.</summary>
    public static string AppKey => AdsSettingsSO.Load()?.appKey ?? "";
}
