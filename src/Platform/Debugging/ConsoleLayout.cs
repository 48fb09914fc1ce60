/*
 * Builds the console's object tree in code and keeps no state of its own. ConsoleOverlay calls
 * Build when the console first opens, then ActionRow or NumberRow for each option whenever the
 * option list's version has changed, passing the rows holder that Build returned. Each piece
 * starts in Rect, which makes and places an object, and then gets an image from Face or a label
 * from Text. No listeners are attached here: the overlay wires the returned buttons and fields and
 * recolours their faces.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Debugging;

/// <summary>
/// The console's look: a translucent panel over the left half of the window, drawn above every
/// other canvas, a title, one row an option (a wide button for an action; caption, −, typed
/// field and + for a number) and a status line at the bottom. Sizes are canvas units of a
/// 1080 × 1920 reference scaled to fit the window, as the game's own screen is.
/// </summary>
internal static class ConsoleLayout
{
    public const int SortingOrder = 30000;
    public const float FontSize = 30f;

    private static readonly Vector2 Reference = new(1080f, 1920f);
    private const float Padding = 20f;
    /// <summary>
    /// Measured from the panel's top edge, so it includes the padding: the title itself is 90 - 20
    /// = 70 units tall.
    /// </summary>
    private const float TitleHeight = 90f;
    private const float RowHeight = 72f;
    private const float RowGap = 10f;
    /// <summary>
    /// Measured from the panel's bottom edge, with padding above and below the text: 110 - 40
    /// leaves 70 units for the status line.
    /// </summary>
    private const float StatusHeight = 110f;

    public static readonly Color Panel = new(0.05f, 0.06f, 0.09f, 0.84f);
    public static readonly Color ActionFace = new(0.22f, 0.4f, 0.68f, 1f);
    /// <summary>
    /// Worn by an action's button between its first press and the confirming one; disarming the row
    /// puts ActionFace back.
    /// </summary>
    public static readonly Color ConfirmFace = new(0.84f, 0.34f, 0.24f, 1f);
    public static readonly Color StepFace = new(0.3f, 0.34f, 0.42f, 1f);
    public static readonly Color FieldFace = new(0.13f, 0.15f, 0.2f, 1f);
    public static readonly Color EditingFace = new(0.2f, 0.3f, 0.44f, 1f);
    public static readonly Color Ink = new(0.95f, 0.96f, 0.94f, 1f);
    public static readonly Color Muted = new(0.7f, 0.74f, 0.8f, 1f);

    /// <summary>The canvas, its panel (hidden) with the title, the holder of the rows and the status line.</summary>
    public static (GameObject Panel, Transform Rows, Label Status) Build(GameObject root, string title)
    {
        RectTransform.For(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = Reference;
        scaler.screenMatchMode = ScreenMatchMode.Expand;

        var panel = Rect(root.transform, "Panel", Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Face leaves raycasts off, so the panel turns them on to be hit itself in the gaps
        // between controls.
        Face(panel, Panel).raycastTarget = true;
        var heading = Text(Rect(panel.transform, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -Padding),
            new Vector2(-2f * Padding, TitleHeight - Padding)), title, TextAlignment.Left);
        heading.bold = true;
        // Stretched over the panel and hung from its top, so the negative size trims it: it starts
        // 90 units down, ends 110 above the bottom, and loses 20 on each side.
        var rows = Rect(panel.transform, "Rows", Vector2.Zero, Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -TitleHeight), new Vector2(-2f * Padding, -TitleHeight - StatusHeight));
        var status = Text(Rect(panel.transform, "Status", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, Padding),
            new Vector2(-2f * Padding, StatusHeight - 2f * Padding)), "", TextAlignment.BottomLeft);
        // These settings replace the defaults Text has just applied, so they must follow it;
        // messages may wrap and shrink from 25.5 units down to 16.
        status.color = Muted;
        status.wordWrap = true;
        status.autoSize = true;
        status.fontSizeMin = 16f;
        status.fontSizeMax = FontSize * 0.85f;
        // Only the panel is hidden, not the root: the overlay component sits on the root and must
        // keep updating to hear the toggle key. The overlay also reads this flag as its open
        // state.
        panel.gameObject.SetActive(false);
        return (panel.gameObject, rows.transform, status);
    }

    /// <summary>A wide button across row <paramref name="index"/>.</summary>
    public static Button ActionRow(Transform rows, int index, string name, string caption, out Label label, out Image face)
    {
        var row = Row(rows, index, name);
        face = Face(Rect(row, "Button", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), ActionFace);
        label = Text(Rect(face.transform, "Caption", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-16f, 0f)), caption, TextAlignment.Center);
        return ButtonOn(face);
    }

    /// <summary>Row <paramref name="index"/> for a number: its caption, then −, the typed field and +.</summary>
    public static NumberField NumberRow(Transform rows, int index, string name, string caption, out Button minus, out Button plus, out Image fieldFace)
    {
        // The columns are fractions of the row's width, with a gap of 0.01 between neighbours;
        // moving one edge means moving its neighbour's too.
        var row = Row(rows, index, name);
        var label = Text(Rect(row, "Caption", Vector2.Zero, new Vector2(0.46f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero), caption, TextAlignment.Left);
        label.color = Muted;
        minus = StepButton(row, "Minus", "-", 0.47f, 0.59f);
        fieldFace = Face(Rect(row, "Field", new Vector2(0.6f, 0f), new Vector2(0.87f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), FieldFace);
        fieldFace.raycastTarget = true;
        var field = fieldFace.gameObject.AddComponent<NumberField>();
        field.targetGraphic = fieldFace;
        // Starts empty; the overlay's row sets the first value. The -12 is split by the centred
        // pivot into 6 units on each side.
        field.textComponent = Text(Rect(fieldFace.transform, "Value", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-12f, 0f)), "", TextAlignment.Center);
        plus = StepButton(row, "Plus", "+", 0.88f, 1f);
        return field;
    }

    private static Button StepButton(Transform row, string name, string caption, float from, float to)
    {
        var face = Face(Rect(row, name, new Vector2(from, 0f), new Vector2(to, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), StepFace);
        var text = Text(Rect(face.transform, "Caption", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), caption, TextAlignment.Center);
        text.bold = true;
        return ButtonOn(face);
    }

    /// <summary>
    /// Rows hang from the holder's top at a pitch of 72 + 10 = 82 units, so index 2 spans 164 to
    /// 236 units down. Indexes count across both kinds of row.
    /// </summary>
    private static Transform Row(Transform rows, int index, string name) =>
        Rect(rows, name, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -index * (RowHeight + RowGap)), new Vector2(0f, RowHeight)).transform;

    /// <summary>
    /// Turns raycasts on because Face left them off, and without them the button's image could not
    /// be pressed.
    /// </summary>
    private static Button ButtonOn(Image face)
    {
        face.raycastTarget = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>
    /// Position and size are relative to the anchors: where anchors coincide on an axis, sizeDelta
    /// is the full length; where they stretch, it is added to the span, so negative values inset.
    /// </summary>
    private static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var go = new GameObject(name);
        // False keeps the local values instead of preserving the world pose, so the new object
        // follows its parent's scale.
        go.transform.SetParent(parent, false);
        var rect = RectTransform.For(go);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>
    /// Raycasts are off by default so that plain decoration takes no presses; callers turn them on
    /// for what should be hit.
    /// </summary>
    private static Image Face(RectTransform rect, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    private static Label Text(RectTransform rect, string text, TextAlignment alignment)
    {
        var label = rect.gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = FontSize;
        // Long captions shrink from 30 to 16 units on one line instead of wrapping out of their
        // row.
        label.autoSize = true;
        label.fontSizeMin = 16f;
        label.fontSizeMax = FontSize;
        label.wordWrap = false;
        label.alignment = alignment;
        label.color = Ink;
        return label;
    }
}
