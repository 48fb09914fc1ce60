using System.Numerics;
using MintFloor.Scenes.Floor;
using Platform.Cameras;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Scenes.Screens;

/// <summary>What the flat screens around the floor are made of: the backdrop camera, a screen canvas, boxes and labels.</summary>
internal static class ScreenParts
{
    public const float TitleSize = 96f;
    public const float LabelSize = 56f;
    public const float SmallSize = 40f;

    public static readonly Color Ink = Color.FromBytes(248, 250, 246);
    public static readonly Color InkOutline = Color.FromBytes(22, 28, 38);

    /// <summary>A camera that shows only the game's background gradient.</summary>
    public static void Backdrop()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.backgroundColor = FloorLayout.Background;
        view.backgroundTopColor = FloorLayout.BackgroundTop;
    }

    /// <summary>A screen canvas laid out for 1080 × 1920 units, matching width and height halfway on other shapes.</summary>
    public static GameObject Canvas(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;
        return go;
    }

    /// <summary>A child rectangle anchored at <paramref name="anchor"/> of its parent (0,0 bottom left; 1,1 top right).</summary>
    public static GameObject Place(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rect = RectTransform.For(go);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go;
    }

    public static Image Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Place(parent, name, anchor, position, size).AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>Centred white text with a thin dark outline, the way every label of the game reads.</summary>
    public static Label Text(GameObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Place(parent, name, anchor, position, size).AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = true;
        label.alignment = TextAlignment.Center;
        label.color = Ink;
        label.outlineColor = InkOutline;
        label.outlineWidth = 3f;
        return label;
    }
}
