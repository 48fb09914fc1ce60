using Platform.Scenes;

namespace MintFloor.Scenes;

/// <summary>Every scene of the game, by name, in the order the registry numbers them.</summary>
internal static class SceneCatalog
{
    public const string FirstScene = GameScene.Name;

    public static void RegisterAll(SceneRegistry registry)
    {
        registry.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        registry.Register(GameScene.Name, GameScene.Build);
    }
}
