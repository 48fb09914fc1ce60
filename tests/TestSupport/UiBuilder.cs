/*
 * Builds UI objects in the current scene for tests and workloads, each call making a new
 * GameObject and returning its main component so that further children can hang from it. Rect does
 * the placing; Centred fixes its anchors and pivot at the middle, and Image, Button and Label all
 * build on that. Positions are therefore offsets from the parent's centre in canvas units, with y
 * pointing up. Start from ScreenCanvas or another canvas and work downwards.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.TestSupport;

/// <summary>Small helpers that put UI together the way scenes do.</summary>
public static class UiBuilder
{
    public static Canvas ScreenCanvas(string name = "Canvas", int sortingOrder = 0, float match = 0.5f)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        // A match of 0 scales by width alone and 1 by height alone; the default 0.5 weighs both
        // equally against the 1080 by 1920 reference.
        scaler.matchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>A child rectangle: anchors, pivot, anchored position and size in canvas units.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        // Passing false keeps local values instead of preserving the world placement, so the
        // parent's scale and position apply to the child.
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A centred rectangle of the given size at <paramref name="position"/> from its parent's centre.</summary>
    public static RectTransform Centred(Component parent, string name, Vector2 position, Vector2 size) =>
        Rect(parent, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size);

    public static Image Image(Component parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Centred(parent, name, position, size).gameObject.AddComponent<Image>();
        image.color = color ?? Color.white;
        return image;
    }

    public static Button Button(Component parent, string name, Vector2 position, Vector2 size, List<string>? clicks = null)
    {
        var image = Image(parent, name, position, size);
        var button = image.gameObject.AddComponent<Button>();
        // Buttons given the same list append their names to it in click order; without a list no
        // listener is added.
        if (clicks is not null)
            button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>A centred label of <paramref name="text"/>.</summary>
    public static Label Label(Component parent, string name, Vector2 position, Vector2 size, string text)
    {
        var label = Centred(parent, name, position, size).gameObject.AddComponent<Label>();
        label.text = text;
        label.alignment = TextAlignment.Center;
        return label;
    }
}
