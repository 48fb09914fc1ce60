using System.Numerics;
using MintFloor.Scenes.Ui;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Scenes.Floor;

/// <summary>A coloured card standing in the world on its own canvas, tilted to face the floor camera, with room for text and bars on it.</summary>
internal static class WorldCard
{
    private const float UnitsPerWorldUnit = 100f;

    public static Image Create(string name, Transform parent, Vector3 localPosition, Vector2 worldSize, Color color, Texture2D? sprite = null) =>
        UiShapes.Tint(Canvas(name, parent, localPosition, worldSize).rectTransform, color, sprite);

    /// <summary>A world canvas of <paramref name="worldSize"/> world units, tilted to face the camera; a hundred canvas units make a world unit.</summary>
    public static Canvas Canvas(string name, Transform? parent, Vector3 localPosition, Vector2 worldSize)
    {
        var card = new GameObject(name);
        card.transform.SetParent(parent, false);
        card.transform.localEulerAngles = new Vector3(FloorLayout.CameraPitch, 0f, 0f);
        card.transform.localScale = new Vector3(1f / UnitsPerWorldUnit);
        var canvas = card.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = worldSize * UnitsPerWorldUnit;
        // Placed once the canvas has its rectangle, which would otherwise reset the position.
        card.transform.localPosition = localPosition;
        return canvas;
    }

    /// <summary>Outlined white text filling <paramref name="card"/>.</summary>
    public static Label Text(Image card, string text, float fontSize)
    {
        var label = UiShapes.Text(card.transform, "Text", text, fontSize, UiShapes.Centre, Vector2.Zero, card.rectTransform.sizeDelta);
        label.outlineWidth = fontSize * UiLayout.OutlineShare;
        return label;
    }
}
