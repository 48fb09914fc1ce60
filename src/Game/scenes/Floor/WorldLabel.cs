using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Scenes.Floor;

/// <summary>
/// Text standing in the world on its own small canvas, tilted to face the floor camera. World
/// canvases are painted over the 3D scene, so the text stays readable whatever stands in front.
/// </summary>
internal static class WorldLabel
{
    /// <summary>Canvas units per world unit: text sizes below read as hundredths of a world unit.</summary>
    private const float UnitsPerWorldUnit = 100f;

    public static Label Create(string name, Transform? parent, Vector3 localPosition, Vector2 worldSize, float fontSize, Color color)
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

        var label = card.AddComponent<Label>();
        label.fontSize = fontSize;
        label.bold = true;
        label.alignment = TextAlignment.Center;
        label.wordWrap = false;
        label.color = color;
        label.outlineColor = FloorLayout.TextOutline;
        label.outlineWidth = fontSize * 0.06f;
        return label;
    }
}
