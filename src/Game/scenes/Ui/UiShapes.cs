using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Scenes.Ui;

/// <summary>The building blocks of the screen's panels: placed rectangles, tinted images and outlined labels.</summary>
internal static class UiShapes
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A rectangle anchored at one point of its parent (0,0 bottom-left, 1,1 top-right), its pivot at
    /// the same point of itself unless <paramref name="pivot"/> says otherwise.
    /// </summary>
    public static RectTransform Place(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rect = RectTransform.For(go);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot ?? anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that covers its parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rect = RectTransform.For(go);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Tint(RectTransform rect, Color color, Texture2D? sprite = null, bool catchesPointer = false)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        image.raycastTarget = catchesPointer;
        return image;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Texture2D? sprite = null) =>
        Tint(Place(parent, name, anchor, position, size), color, sprite);

    /// <summary>White text with a thin dark outline, centred in its box.</summary>
    public static Label Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = Place(parent, name, anchor, position, box).gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.bold = true;
        label.wordWrap = false;
        label.alignment = alignment;
        label.color = UiLayout.Ink;
        label.outlineColor = UiLayout.Outline;
        label.outlineWidth = size * UiLayout.OutlineShare;
        return label;
    }

    /// <summary>A pressable rounded field with a caption, tinted by the button's states.</summary>
    public static Button CaptionButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Color color)
    {
        var image = Box(parent, name, anchor, position, UiLayout.WideButtonSize, color, UiTextures.WideButton);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        Text(image.transform, "Caption", caption, UiLayout.LabelSize, Centre, Vector2.Zero, UiLayout.WideButtonSize);
        return button;
    }
}
