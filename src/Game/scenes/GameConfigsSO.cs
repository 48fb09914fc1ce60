using System.Globalization;
using System.Reflection;
using Platform.Assets;
using Platform.Rendering;

namespace KT.Ferro;

/// <summary>
/// The game's identity, loaded as the data asset "GameConfigs"; the build number comes from the build.
/// <see cref="marlinGameSecret"/> is the publisher client's credential: it comes from a setting, is
/// never built in, and no play-time code reads or logs it.
/// </summary>
public sealed class GameConfigsSO
{
    public const string CONFIGSFILEPATH = "GameConfigs";

    /// <summary>Name of the assembly metadata the build writes its number into (-p:BuildNumber=42).</summary>
    public const string BuildNumberMetadata = "BuildNumber";

    public string companyName = "MintFloor Makers";
    public string teamID = "MINTFLOOR";
    public string productName = "";
    public string bundleID = "";
    public string version = "";
    public string marlinGameID = "";
    public string marlinGameSecret = "";
    public string socialAppID = "";
    public int iosBuildNo;
    public int drdBuildNo = 1;
    public Texture2D? icon;

    public GameConfigsSO()
    {
    }

    /// <summary>A copy of another identity for a new build target; the credential and the icon are not carried over.</summary>
    public GameConfigsSO(GameConfigsSO other)
    {
        bundleID = other.bundleID;
        marlinGameID = other.marlinGameID;
        socialAppID = other.socialAppID;
        companyName = other.companyName;
        teamID = other.teamID;
        productName = other.productName;
        version = other.version;
        iosBuildNo = other.iosBuildNo;
        drdBuildNo = other.drdBuildNo;
    }

    public static GameConfigsSO? GetGameConfigsSO() => Resources.Load<GameConfigsSO>(CONFIGSFILEPATH);

    /// <summary>The identity as <paramref name="assembly"/> was built: its name, version and build number.</summary>
    public static GameConfigsSO FromAssembly(Assembly assembly)
    {
        var configs = new GameConfigsSO
        {
            productName = assembly.GetName().Name ?? "",
            version = assembly.GetName().Version?.ToString(3) ?? "",
        };
        var number = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == BuildNumberMetadata)?.Value;
        if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var build))
            configs.drdBuildNo = build;
        return configs;
    }
}
