using KT.Ferro;
using KT.Ferro.SceneManagement;
using KT.Ferro.Utilities;
using KTFerro.Monetization;
using MintFloor.Scenes.Samples;
using MintFloor.Scenes.Screens;
using Platform.Assets;
using Platform.Logging;
using TolvaSDK;

namespace MintFloor.Scenes;

/// <summary>The game's data assets by name: what the editor keeps among the loadable resources.</summary>
internal static class GameAssets
{
    /// <summary>Where the publisher client's credential comes from when the environment does not give it.</summary>
    public const string MarlinSettingsFile = "marlin.json";

    /// <summary>The social platform's id of this game; not a secret, the platform shows it in public.</summary>
    private const string SocialAppId = "mintfloor-desktop";

    private const int IconSize = 256;

    public static void RegisterAll(AssetRegistry assets, string dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        assets.Register(GameSettings.SETTINGSFILEPATH, new GameSettingsSO { SelectedSceneLoadSettings = SceneLists() });
        assets.Register(GameConfigsSO.CONFIGSFILEPATH, Configs(dataFolder, environment));
        assets.Register(ResolutionData.AssetName, new ResolutionData());
        assets.Register(TolvaSettingsSO.AssetName, TolvaSettingsSource.Load(dataFolder, environment));
        assets.Register(AdsSettingsSO.AssetName, AdsSettingsSource.Load(dataFolder, environment));
        assets.Register(GDPRPromt.TemplateName, GDPRPromptTemplate.Prefab);
        GameEventsSampleScene.RegisterChannels(assets);
    }

    /// <summary>
    /// The first-time tutorial is not a scene of its own: it plays on the floor of the game scene, so there
    /// are no tutorial scenes and every level number maps straight onto the game scenes.
    /// </summary>
    private static SceneLoadSettingsSO SceneLists() => new()
    {
        splashScene = Reference(BootScene.Name),
        levelSelectScene = Reference(LevelSelectScene.Name),
        loadingScene = Reference(LoadingScene.Name),
        gameSceneList = [Reference(GameScene.Name)],
        otherScenes = [Reference(ShowcaseScene.Name)],
    };

    private static SceneReference Reference(string sceneName) => new() { scenePath = $"scenes/{sceneName}.cs" };

    private static GameConfigsSO Configs(string dataFolder, Func<string, string?> environment)
    {
        var configs = GameConfigsSO.FromAssembly(typeof(GameAssets).Assembly);
        configs.bundleID = "com.mintfloor.game";
        configs.socialAppID = SocialAppId;
        configs.icon = GameIcon.Create(IconSize);
        var marlin = SettingsFile.Read(Path.Combine(dataFolder, MarlinSettingsFile));
        if (marlin.Problem is not null)
            Debug.LogWarning($"{MarlinSettingsFile} is not usable; the publisher client has no game id or secret: {marlin.Problem}");
        configs.marlinGameID = marlin.Pick(environment("MINTFLOOR_MARLIN_GAME_ID"), "game_id");
        configs.marlinGameSecret = marlin.Pick(environment("MINTFLOOR_MARLIN_GAME_SECRET"), "game_secret");
        return configs;
    }
}
