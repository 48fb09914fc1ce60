using KT.Ferro;
using Platform.Hosting;
using Platform.Objects;
using TolvaSDK;

namespace MintFloor.Scenes;

/// <summary>The telemetry client object and its data assets, placed in the first scene the game opens.</summary>
internal static class TelemetryObjects
{
    public static void PlaceClient()
    {
        var assets = World.Current.Assets;
        assets.Register(TolvaSettingsSO.AssetName, TolvaSettingsSource.Load(Application.persistentDataPath));
        assets.Register(GDPRPromt.TemplateName, GDPRPromptTemplate.Prefab);
        assets.Register(GameConfigsSO.CONFIGSFILEPATH, GameConfigsSO.FromAssembly(typeof(TelemetryObjects).Assembly));
        new GameObject(DesktopTelemetryController.ClientObjectName).AddComponent<Tolva>();
    }
}
