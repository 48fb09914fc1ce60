using MintFloor.Scenes.Offers;
using MintFloor.Scenes.Samples;
using MintFloor.Scenes.Screens;
using Platform.Scenes;

namespace MintFloor.Scenes;

/// <summary>Every scene of the game, by name, in the order the registry numbers them; the boot scene opens first.</summary>
internal static class SceneCatalog
{
    public const string FirstScene = BootScene.Name;

    public static void RegisterAll(SceneRegistry registry)
    {
        registry.Register(BootScene.Name, BootScene.Build);
        registry.Register(GameScene.Name, GameScene.Build);
        registry.Register(LoadingScene.Name, LoadingScene.Build);
        registry.Register(LevelSelectScene.Name, LevelSelectScene.Build);
        registry.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        registry.Register(OffersScene.Name, OffersScene.Build);
        registry.Register(GameEventsSampleScene.Name, GameEventsSampleScene.Build);
    }
}
