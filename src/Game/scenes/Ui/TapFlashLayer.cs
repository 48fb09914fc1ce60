using System.Numerics;
using KT.Ferro.UI.TapFeedback;
using Platform.Maths;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;
using static MintFloor.Scenes.Ui.UiLayout;

namespace MintFloor.Scenes.Ui;

/// <summary>The tap flashes: a canvas of their own over the whole screen, so a flash shows above every panel and never takes a press.</summary>
internal static class TapFlashLayer
{
    /// <summary>One flash: a square image whose material carries "_R", which the drawing turns into a growing, fading ring.</summary>
    private static readonly Prefab Flash = new("TapFeedback", () =>
    {
        var flash = new GameObject("TapFeedback");
        var rect = RectTransform.For(flash);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = UiShapes.Centre;
        var image = flash.AddComponent<RawImage>();
        image.raycastTarget = false;
        image.material.SetFloat(ShaderProperties.R, 0f);
        flash.AddComponent<TapFeedback>();
        return flash;
    });

    public static TapFeedbackController Build()
    {
        var layer = new GameObject("TapFeedbackCanvas");
        RectTransform.For(layer);
        var canvas = layer.AddComponent<Canvas>();
        canvas.sortingOrder = 10;
        var scaler = layer.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.screenMatchMode = ScreenMatchMode.Expand;
        var controller = layer.AddComponent<TapFeedbackController>();
        controller.particleTemplate = Flash;
        controller.animationTime = TapFlashSeconds;
        controller.size = TapFlashSize;
        controller.particleColor = TapFlashColor;
        // Quick out, slow finish: the ring opens at once and fades as it settles.
        controller.timeCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        return controller;
    }
}
