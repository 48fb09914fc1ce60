/*
 * Assembles the consent screen as a tree of canvas objects and wires it to the GDPRPromt and
 * MainPanel components. Build works from the outside in: canvas, dimmed background, card, then the
 * texts, switches and buttons, which the helpers place by anchors given as fractions of the
 * parent. The components receive references to these objects, and the two buttons call back into
 * them. The header, body and switch texts stay blank here; only the two button captions are
 * written.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;
using TolvaSDK;
using ConsentToggle = TolvaSDK.Toggle;

namespace MintFloor.Scenes;

/// <summary>
/// The consent prompt: a dimmed screen with a card holding the header, the service's text, three
/// switches (advertising, analytics, privacy), the privacy link and the play button.
/// </summary>
internal static class GDPRPromptTemplate
{
    /// <summary>
    /// Build hands out labels 0, 1 and 2 by index, so a smaller count would fail there and a larger
    /// one would add a switch whose label no prompt field holds.
    /// </summary>
    public const int ToggleCount = 3;

    private static readonly Color Dim = new(0.06f, 0.07f, 0.09f, 0.85f);
    private static readonly Color Card = Color.FromBytes(38, 44, 54);
    private static readonly Color SwitchOff = Color.FromBytes(96, 104, 116);
    private static readonly Color SwitchOn = Color.FromBytes(76, 186, 110);
    private static readonly Color Knob = Color.FromBytes(236, 238, 240);
    private static readonly Color PlayColor = Color.FromBytes(60, 150, 230);
    private static readonly Color LinkField = Color.FromBytes(52, 60, 72);
    private static readonly Color LinkText = Color.FromBytes(140, 196, 255);

    /// <summary>
    /// Kept below the colours because static fields are initialised in textual order, so Build can
    /// rely on them whenever it is run.
    /// </summary>
    public static readonly Prefab Prefab = new(GDPRPromt.TemplateName, Build);

    private static GameObject Build()
    {
        var root = new GameObject(GDPRPromt.TemplateName);
        RectTransform.For(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 100;
        // Fixed sizes below are in units of this 1080 by 1920 screen. At that size the card, 84%
        // by 76% of it, is about 907 by 1459.
        root.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080, 1920);
        var prompt = root.AddComponent<GDPRPromt>();
        prompt.canvas = canvas;

        var dim = Box(root, "Dim", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Dim);
        var card = Box(dim, "Card", new(0.08f, 0.12f), new(0.92f, 0.88f), Vector2.Zero, Vector2.Zero, Card);
        prompt.header = Text(card, "Header", 0.90f, 110, 60);
        prompt.header_content = Text(card, "HeaderContent", 0.72f, 380, 36);

        var panelObject = Child(card, "MainPanel");
        // The panel covers the whole card, so the height fractions used for the switches count on
        // the same scale as those of the texts.
        Stretch(RectTransform.For(panelObject));
        var panel = panelObject.AddComponent<MainPanel>();
        var labels = new Label[ToggleCount];
        // The order is the contract: switch i in toggleList belongs to labels[i], giving
        // advertising, analytics and privacy.
        for (var i = 0; i < ToggleCount; i++)
            panel.toggleList.Add(Switch(panelObject, i, out labels[i]));
        (prompt.adversting_btn, prompt.analytics_btn, prompt.privacy_btn) = (labels[0], labels[1], labels[2]);

        prompt.privacy_content = Text(card, "PrivacyContent", 0.26f, 160, 28);
        var privacy = Box(card, "PrivacyButton", new(0.5f, 0.17f), new(0.5f, 0.17f), Vector2.Zero, new(560, 70), LinkField);
        prompt.openUrl = privacy.AddComponent<OpenUrl>();
        // The listener is bound to the OpenUrl instance held at this moment, so the field has to
        // be filled first, and replacing it later would not redirect the button.
        privacy.AddComponent<Button>().onClick.AddListener(prompt.openUrl.OpenLink);
        Caption(privacy, "Privacy policy", 32).color = LinkText;

        var play = Box(card, "PlayButton", new(0.5f, 0.07f), new(0.5f, 0.07f), Vector2.Zero, new(520, 130), PlayColor);
        panel.playBtn = play.AddComponent<Button>();
        panel.playBtn.targetGraphic = play.GetComponent<Image>();
        panel.playBtn.onClick.AddListener(prompt.PlayButtonPressed);
        _ = Caption(play, "PLAY", 60);
        return root;
    }

    // One row: the switch's label on the left, the switch on the right.
    private static ConsentToggle Switch(GameObject panel, int row, out Label label)
    {
        // Rows 0, 1 and 2 lie at 0.56, 0.46 and 0.36. A step of 0.1 is about 146 units on the
        // reference card, enough for a track 100 high.
        var y = 0.56f - row * 0.1f;
        label = Text(panel, "SwitchLabel" + row, y, 100, 34);
        var labelRect = label.rectTransform;
        // Cuts the text band short of the switch. On a card 907 wide the label ends near 617 and
        // the track, 240 wide around 0.82, begins near 624.
        labelRect.anchorMax = new Vector2(0.68f, labelRect.anchorMax.Y);
        var track = Box(panel, "Toggle" + row, new(0.82f, y), new(0.82f, y), Vector2.Zero, new(240, 100), SwitchOff);
        // The knob starts left of centre, covering -105 to -15 of a track that runs from -120 to
        // 120, to go with the track's off colour.
        var knob = Box(track, "Knob", new(0.5f, 0.5f), new(0.5f, 0.5f), new(-60, 0), new(90, 90), Knob);
        var toggle = track.AddComponent<ConsentToggle>();
        toggle.background = track.GetComponent<Image>();
        toggle.toggle = RectTransform.For(knob);
        toggle.checkedColor = SwitchOn;
        return toggle;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>
    /// Equal anchors make size the real size, as for the buttons; spread anchors make it an
    /// addition to the span between them, so zero fills that span exactly.
    /// </summary>
    private static GameObject Box(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Color color)
    {
        var go = Child(parent, name);
        var rect = RectTransform.For(go);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        go.AddComponent<Image>().color = color;
        return go;
    }

    // A full-width text band centred at the height fraction y of its parent.
    private static Label Text(GameObject parent, string name, float y, float height, float fontSize)
    {
        var go = Child(parent, name);
        var rect = RectTransform.For(go);
        rect.anchorMin = new Vector2(0.06f, y);
        rect.anchorMax = new Vector2(0.94f, y);
        // Both anchors share one height, so this height is absolute, while the zero width keeps
        // the band at 88% of the parent.
        rect.sizeDelta = new Vector2(0, height);
        var label = go.AddComponent<Label>();
        label.fontSize = fontSize;
        label.alignment = TextAlignment.Center;
        label.outlineWidth = 1f;
        return label;
    }

    private static Label Caption(GameObject button, string text, float fontSize)
    {
        var go = Child(button, "Label");
        Stretch(RectTransform.For(go));
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = TextAlignment.Center;
        // Lets a press on the caption reach the button beneath it.
        label.raycastTarget = false;
        return label;
    }

    private static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
    }
}
