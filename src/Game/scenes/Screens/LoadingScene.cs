using System.Numerics;

namespace MintFloor.Scenes.Screens;

/// <summary>The screen a load may show in between: the background and a "LOADING" label.</summary>
internal static class LoadingScene
{
    public const string Name = "LoadingScene";

    public static void Build()
    {
        ScreenParts.Backdrop();
        var canvas = ScreenParts.Canvas("LoadingCanvas");
        ScreenParts.Text(canvas, "LoadingText", "LOADING", ScreenParts.LabelSize, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 90f));
    }
}
