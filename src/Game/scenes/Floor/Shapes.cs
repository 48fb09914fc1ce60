using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>Coloured primitive parts placed under a parent, the building blocks of every floor template.</summary>
internal static class Shapes
{
    public static GameObject Part(PrimitiveType type, string name, Transform parent, Vector3 localPosition, Vector3 localScale, Color color)
    {
        var part = Primitive.Create(type, name, parent);
        part.transform.localPosition = localPosition;
        part.transform.localScale = localScale;
        part.GetComponent<MeshRenderer>()!.sharedMaterial!.color = color;
        return part;
    }

    /// <summary>An unlit, see-through part: shadows, outlines, ghosts.</summary>
    public static GameObject Flat(PrimitiveType type, string name, Transform parent, Vector3 localPosition, Vector3 localScale, Color color)
    {
        var part = Part(type, name, parent, localPosition, localScale, color);
        var material = part.GetComponent<MeshRenderer>()!.sharedMaterial!;
        material.Unlit = true;
        material.Transparent = color.a < 1f;
        return part;
    }

    /// <summary>A texture of one colour, such as the grey base that darkens a blacked-out part.</summary>
    public static Texture2D Solid(Color color, string name)
    {
        var texture = new Texture2D(2, 2) { name = name };
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 2; x++)
                texture.SetPixel(x, y, color);
        texture.Apply();
        return texture;
    }
}
