using Platform.Objects;
using Platform.Scenes;

namespace MintFloor.Scenes;

/// <summary>Every scene of the game, by name, in the order the registry numbers them.</summary>
internal static class SceneCatalog
{
    public const string FirstScene = "Empty";

    public static void RegisterAll(SceneRegistry registry)
    {
        registry.Register("Empty", () =>
        {
            _ = new GameObject("Main Camera");
            TelemetryObjects.PlaceClient();
        });
        registry.Register(ShowcaseScene.Name, ShowcaseScene.Build);
    }
}
