using KT.Ferro.Utilities;
using Platform.Logging;

namespace KTFerro.Monetization;

/// <summary>
/// Fills the "AdsSettings" asset: the application key comes from MINTFLOOR_ADS_APP_KEY, else from
/// ads.json in the data folder, else from the ads.json that ships beside the program.
/// </summary>
public static class AdsSettingsSource
{
    public const string FileName = "ads.json";

    /// <summary>Where the shipped settings sit, relative to the program's folder.</summary>
    public static readonly string ShippedPath = Path.Combine(AppContext.BaseDirectory, "assets", FileName);

    public static AdsSettingsSO Load(string dataFolder, Func<string, string?>? environment = null, string? shippedPath = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var local = Read(Path.Combine(dataFolder, FileName));
        var shipped = Read(shippedPath ?? ShippedPath);
        var key = local.Pick(environment("MINTFLOOR_ADS_APP_KEY"), "app_key");
        if (key.Length == 0)
            key = shipped.Pick(null, "app_key");
        return new AdsSettingsSO { appKey = key.Trim() };
    }

    private static SettingsFile Read(string path)
    {
        var file = SettingsFile.Read(path);
        if (file.Problem is not null)
            Debug.LogWarning($"(VantaAds) {path} is not usable and is left out: {file.Problem}");
        return file;
    }
}
