using System.Numerics;
using KT.Ferro.Analytics;
using KT.Ferro.UI;
using Platform.UI;

namespace MintFloor.Scenes.Screens;

/// <summary>The scene that opens first: the splash over the background, the boot routine and the objects that live as long as the app.</summary>
internal static class BootScene
{
    public const string Name = "BootScene";

    public static void Build()
    {
        ScreenParts.Backdrop();
        var canvas = ScreenParts.Canvas("SplashCanvas");
        var splash = canvas.AddComponent<SplashLoadingScreen>();
        splash.gameIconAnimation = ScreenParts.Place(canvas, "GameIcon", new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(440f, 440f))
            .AddComponent<RawImage>();
        splash.productNameText = ScreenParts.Text(canvas, "ProductName", "", ScreenParts.TitleSize, new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(1000f, 130f));
        // Left-aligned in a box as wide as "LOADING...", so the word stands still while its dots come and go.
        splash.loadingText = ScreenParts.Text(canvas, "LoadingText", "", ScreenParts.LabelSize, new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(320f, 90f));
        splash.loadingText.alignment = TextAlignment.Left;
        // What the editor would have baked into the splash: the icon and the name from "GameConfigs".
        splash.Setup();

        _ = new Platform.Objects.GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        BootServices.Place();
    }
}
