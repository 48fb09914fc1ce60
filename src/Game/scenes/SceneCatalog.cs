using Platform.Objects;
using Platform.Scenes;

namespace MintFloor.Scenes;

/// <summary>Every scene of the game, by name, in the order the registry numbers them.</summary>
internal static class SceneCatalog
{
    public const string FirstScene = ShowcaseScene.Name;

    public static void RegisterAll(SceneRegistry registry)
    {
        registry.Register("Empty", () => _ = new GameObject("Main Camera"));
        // The telemetry client lives in the first scene the game opens until a boot scene holds it.
        registry.Register(ShowcaseScene.Name, () =>
        {
            ShowcaseScene.Build();
            TelemetryObjects.PlaceClient();
        });
    }
}
