using Platform.Assets;

namespace KTFerro.Monetization;

/// <summary>The ads SDK's settings, loaded as the data asset "AdsSettings".</summary>
public sealed class AdsSettingsSO
{
    public const string AssetName = "AdsSettings";

    /// <summary>The mediation SDK's application key (nine lower-case hexadecimal characters).</summary>
    public string appKey = "";

    public static AdsSettingsSO? Load() => Resources.Load<AdsSettingsSO>(AssetName);
}
