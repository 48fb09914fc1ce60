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
    public static Label Create(string name, Transform? parent, Vector3 localPosition, Vector2 worldSize, float fontSize, Color color)
    {
        var label = WorldCard.Canvas(name, parent, localPosition, worldSize).gameObject.AddComponent<Label>();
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
