/*
 * Builds the in-game panel's objects under a given parent and returns its InGameUI; the settings
 * button goes out separately because SettingsPanel wires it later. Build adds the tap area first,
 * then the top bar, then the end screens, and since later siblings draw over earlier ones, that
 * order decides what covers what. Nothing is stored here: the added components carry the
 * behaviour.
 */
using System.Numerics;
using KT.Ferro.DebugSystems;
using KT.Ferro.UI.InGame;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;
using static MintFloor.Scenes.Ui.UiLayout;
using static MintFloor.Scenes.Ui.UiShapes;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The in-game panel: the full-screen tap-to-start area with its hint, the top bar's level label,
/// level fill bar and settings button, and the success and fail screens over everything.
/// </summary>
internal static class InGamePanel
{
    public static InGameUI Build(Transform root, out Button settingsButton)
    {
        var panelRect = Stretch(root, "InGameUI");
        panelRect.gameObject.AddComponent<Canvas>();
        var panel = panelRect.gameObject.AddComponent<InGameUI>();
        var t = panelRect.transform;

        TapToStart(t);
        // Has no image of its own, so presses between its controls fall through to the tap area.
        var topBar = Stretch(t, "TopBar").transform;
        var levelBar = Box(topBar, "LevelBar", Vector2.One, new Vector2(-LevelPillRight, -EdgeGap), LevelPillSize, Bar, UiTextures.LevelPill);
        Text(levelBar.transform, "Level", "LEVEL 1", SmallSize + 4f, Centre, Vector2.Zero, LevelPillSize);
        // Testers hold the level pill for 3 seconds to reach the level select.
        levelBar.raycastTarget = true;
        levelBar.gameObject.AddComponent<EventTrigger>();
        levelBar.gameObject.AddComponent<CreativeToggle>();
        LevelFill(topBar);
        settingsButton = SettingsButton(topBar);
        EndScreen(t, "FullscreenSuccess", "LEVEL COMPLETE!", "CONTINUE", Continue);
        EndScreen(t, "FullscreenFail", "LEVEL FAILED", "RETRY", Retry);
        return panel;
    }

    /// <summary>
    /// TutorialScreen looks this area up by name as a direct child of the panel; renaming or
    /// nesting it leaves the tutorial's tapToStart null.
    /// </summary>
    private static void TapToStart(Transform panel)
    {
        var area = Stretch(panel, "FullscreenTapToStart");
        Tint(area, Color.clear, catchesPointer: true);
        area.gameObject.AddComponent<EventTrigger>();
        var hint = Text(area.transform, "Hint", "TAP TO START", TitleSize, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(900f, 140f));
        // Text set the pivot to the anchor (0.5, 0.3); centred, the hint swells evenly about its
        // middle.
        hint.rectTransform.pivot = Centre;
        // Loops endlessly, 0.7 s each way; the link ends the tween when the hint is destroyed.
        hint.transform.DOScale(HintPulseScale, HintPulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(hint.gameObject);
    }

    private static void LevelFill(Transform topBar)
    {
        // Centred under the pill: right edge at -180 - (280 - 240) / 2 = -200, top at -36 - 110 -
        // 12 = -158.
        var track = Box(topBar, "LevelFill", Vector2.One, new Vector2(-LevelPillRight - (LevelPillSize.X - LevelFillSize.X) * 0.5f, -EdgeGap - LevelPillSize.Y - 12f),
            LevelFillSize, FillTrack, UiTextures.BarTrack);
        var fill = Box(track.transform, "Fill", Centre, Vector2.Zero, LevelFillSize, Color.white, UiTextures.BarTrack);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var bar = track.gameObject.AddComponent<FillBar>();
        bar.fillImage = fill;
        bar.startColor = FillStart;
        bar.endColor = FillEnd;
    }

    private static Button SettingsButton(Transform topBar)
    {
        // Lines up with the pill's middle: top at -36 - (110 - 116) / 2 = -33, so both centre 91
        // below the edge.
        var face = Box(topBar, "SettingsButton", Vector2.One, new Vector2(-EdgeGap, -EdgeGap - (LevelPillSize.Y - SettingsButtonSize.Y) * 0.5f), SettingsButtonSize,
            Settings, UiTextures.Circle);
        face.raycastTarget = true;
        Box(face.transform, "Gear", Centre, Vector2.Zero, SettingsButtonSize * 0.66f, Ink, UiTextures.Gear);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>A dimmed screen with a title and one button; hidden until the level is won or lost.</summary>
    private static void EndScreen(Transform panel, string name, string title, string caption, Color buttonColor)
    {
        var screen = Stretch(panel, name);
        // Takes presses meant for the controls beneath; the button, its child, lies above it.
        Tint(screen, Dim, catchesPointer: true);
        Text(screen.transform, "Title", title, TitleSize, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(1000f, 140f));
        CaptionButton(screen.transform, "Button", caption, new Vector2(0.5f, 0.42f), Vector2.Zero, buttonColor);
    }
}
