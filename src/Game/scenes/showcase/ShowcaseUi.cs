/*
 * Builds the showcase's screen interface on one canvas laid out for 1080 by 1920. Build creates
 * the canvas first, then the title, the fill bar, the button and the looping flash. Panel puts a
 * coloured image on a rectangle from Place, while Text sets up its own rectangle because it needs
 * a free choice of anchor. After Build returns, the click listener holds on to the fill image and
 * the tween runs the flash.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

namespace MintFloor.Scenes;

/// <summary>The screen canvas: a title, a fill bar with corner colours, and a button whose clicks fill the bar.</summary>
internal static class ShowcaseUi
{
    private static readonly Color Ink = Color.FromBytes(250, 250, 245);
    private static readonly Color Outline = Color.FromBytes(25, 30, 38);

    public static void Build()
    {
        var canvasObject = new GameObject("Canvas");
        // Must come before any call to Place with this parent, since Place looks for the Canvas to
        // choose its anchor.
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);

        // Anchored to the top centre, so the negative y moves the title down from the edge.
        Text(canvasObject, "Title", "Showcase", 84f, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1000f, 120f));

        var track = Panel(canvasObject, "Fill track", Color.FromBytes(30, 36, 46, 220), new Vector2(0f, 380f), new Vector2(820f, 64f));
        // Parented to the track, so it is centred there; 800 by 46 inside 820 by 64 leaves a
        // border of 10 at the sides and 9 above and below.
        var fill = Place(track, "Fill", Vector2.Zero, new Vector2(800f, 46f)).AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0.35f;
        fill.cornerColors = new CornerColors(Color.FromBytes(0, 200, 83), Color.FromBytes(105, 240, 174), Color.FromBytes(255, 235, 59), Color.FromBytes(255, 160, 0));

        var buttonObject = Panel(canvasObject, "Button", Color.FromBytes(33, 150, 243), new Vector2(0f, 200f), new Vector2(520f, 150f));
        var button = buttonObject.AddComponent<Button>();
        // Panel has already added the Image, so this lookup finds it.
        button.targetGraphic = buttonObject.GetComponent<Image>();
        Text(buttonObject, "Label", "Fill it up", 60f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 130f));
        // From 0.35, clicks give 0.5, 0.65, 0.8, 0.95, then 1, since Min caps the sum. That exact
        // 1 lets the next click pass the test and empty the bar.
        button.onClick.AddListener(() => fill.fillAmount = fill.fillAmount >= 1f ? 0f : MathF.Min(1f, fill.fillAmount + 0.15f));

        // A tap flash on a loop: its material's "_R" drives the growing ring.
        var flash = Panel(canvasObject, "Flash", Color.FromBytes(255, 128, 0), new Vector2(380f, 200f), new Vector2(220f, 220f)).GetComponent<Image>()!;
        // Keeps the decoration from catching pointer hits.
        flash.raycastTarget = false;
        flash.material.SetFloat(ShaderProperties.R, 0f);
        flash.material.DOFloat(1f, ShaderProperties.R, 0.9f).SetEase(Ease.OutSine).SetLoops(-1).SetLink(flash.gameObject);
    }

    /// <summary>A coloured rectangle placed by <see cref="Place"/>.</summary>
    private static GameObject Panel(GameObject parent, string name, Color color, Vector2 position, Vector2 size)
    {
        var go = Place(parent, name, position, size);
        go.AddComponent<Image>().color = color;
        return go;
    }

    /// <summary>A rectangle anchored at the bottom centre of the canvas, or at the centre of any other parent.</summary>
    private static GameObject Place(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rect = RectTransform.For(go);
        // Equal minimum and maximum anchors pin the rectangle to a point, so sizeDelta below is
        // its actual size rather than an offset from the parent's. On the canvas, positions count
        // up from the bottom edge; elsewhere, from the parent's middle.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, parent.GetComponent<Canvas>() is null ? 0.5f : 0f);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go;
    }

    /// <summary>
    /// Unlike Place, takes its anchor from the caller and leaves the pivot at its default.
    /// </summary>
    private static void Text(GameObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rect = RectTransform.For(go);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = box;
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.alignment = TextAlignment.Center;
        label.color = Ink;
        label.outlineColor = Outline;
        label.outlineWidth = 3f;
    }
}
