/*
 * Builds the settings panel's objects and fills in the references its SettingsUI works with: the
 * two switches, the close button and the button that belongs to the in-game panel. That last one
 * is passed in, so InGamePanel.Build has to run first. SwitchRow and Switch assemble each row from
 * the inside of the card outwards to a SwitchButton, whose parts are all set before it is
 * returned.
 */
using System.Numerics;
using KT.Ferro.UI;
using Platform.Objects;
using Platform.UI;
using static MintFloor.Scenes.Ui.UiLayout;
using static MintFloor.Scenes.Ui.UiShapes;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The settings panel: a dimmed backdrop that takes every press, a rounded card with the
/// vibration and sound switches, and a round close button on the card's corner. Hidden at start.
/// </summary>
internal static class SettingsPanel
{
    public static SettingsUI Build(Transform root, Button settingsButton)
    {
        var panelRect = Stretch(root, "SettingsUI");
        // Only the canvas is switched off, not the object, so the panel is undrawn while its
        // components stay on an active object.
        panelRect.gameObject.AddComponent<Canvas>().enabled = false;
        var panel = panelRect.gameObject.AddComponent<SettingsUI>();
        panel.settingsButton = settingsButton;

        var backdrop = Stretch(panelRect.transform, "Backdrop");
        Tint(backdrop, Dim, catchesPointer: true);
        var card = Box(backdrop.transform, "Card", Centre, Vector2.Zero, SettingsCardSize, UiLayout.Card, UiTextures.Card).transform;
        Text(card, "Title", "SETTINGS", TitleSize, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(700f, 120f));
        // Offsets run from the card's middle to each row's middle: 180 apart with rows 150 high
        // leaves a gap of 30.
        panel.vibrationSwitch = SwitchRow(card, "Vibration", "VIBRATION", 40f);
        panel.soundSwitch = SwitchRow(card, "Sound", "SOUND", -140f);
        panel.closeButton = CloseButton(card);
        return panel;
    }

    private static SwitchButton SwitchRow(Transform card, string name, string caption, float y)
    {
        var row = Box(card, name, Centre, new Vector2(0f, y), RowSize, Row, UiTextures.Row).transform;
        Text(row, "Caption", caption, LabelSize, new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(400f, 100f), TextAlignment.Left);
        return Switch(row);
    }

    /// <summary>A track that turns green while on, with its knob at the right; off, the knob sits at the left.</summary>
    private static SwitchButton Switch(Transform row)
    {
        var track = Box(row, "Switch", new Vector2(1f, 0.5f), new Vector2(-36f, 0f), SwitchSize, SwitchOff, UiTextures.Track);
        track.raycastTarget = true;
        // Created before the knob so the knob draws over it; it takes no presses, leaving them to
        // the track.
        var overlay = Box(track.transform, "GreenOverlay", Centre, Vector2.Zero, SwitchSize, SwitchOn, UiTextures.Track);
        // Zero-sized, invisible marks: only their positions matter, as the knob's two resting
        // places.
        var off = Place(track.transform, "OffPos", Centre, new Vector2(-KnobTravel, 0f), Vector2.Zero);
        var on = Place(track.transform, "OnPos", Centre, new Vector2(KnobTravel, 0f), Vector2.Zero);
        // Starts at the on position; its edge reaches 52 + 40 = 92 of the track's half width of
        // 100, leaving the same margin of 8 as above and below.
        var knob = Box(track.transform, "Knob", Centre, new Vector2(KnobTravel, 0f), new Vector2(KnobSize), Knob, UiTextures.Circle);
        var button = track.gameObject.AddComponent<Button>();
        button.targetGraphic = track;
        var toggle = track.gameObject.AddComponent<SwitchButton>();
        toggle.toggleButton = button;
        toggle.greenOverlay = overlay.gameObject;
        toggle.toggleCircle = knob.transform;
        toggle.circleOffPos = off.transform;
        toggle.circleOnPos = on.transform;
        return toggle;
    }

    /// <summary>A red disc with a white cross, half over the card's top-right corner.</summary>
    private static Button CloseButton(Transform card)
    {
        var disc = Box(card, "CloseButton", Vector2.One, new Vector2(-28f, -28f), CloseButtonSize, Close, UiTextures.Circle);
        // Box put the pivot in the disc's corner; centred, the disc's middle sits 28 in from the
        // card's corner and its 55 radius reaches 27 past each edge.
        disc.rectTransform.pivot = Centre;
        disc.raycastTarget = true;
        foreach (var angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            // Two plain bars turned about their middles; neither takes presses, so the whole disc
            // answers as one button.
            var bar = Box(disc.transform, "Cross", Centre, Vector2.Zero, new Vector2(CloseButtonSize.X * 0.56f, 14f), Ink);
            bar.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        }
        var button = disc.gameObject.AddComponent<Button>();
        button.targetGraphic = disc;
        return button;
    }
}
