using System.Globalization;
using System.Reflection;
using Platform.Assets;

namespace KT.Ferro;

/// <summary>The game's identity, loaded as the data asset "GameConfigs"; the build number comes from the build.</summary>
public sealed class GameConfigsSO
{
    public const string CONFIGSFILEPATH = "GameConfigs";

    /// <summary>Name of the assembly metadata the build writes its number into (-p:BuildNumber=42).</summary>
    public const string BuildNumberMetadata = "BuildNumber";

    public string productName = "";

    public string version = "";

    public int drdBuildNo = 1;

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
