using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// One quad to draw: four corners in screen pixels going round the shape, each with a texture
/// coordinate ((0,0) is the texture's bottom-left, (1,1) its top-right) and a colour that
/// already includes tints and fades.
/// </summary>
public struct UiQuad
{
    public Vector2 V0, V1, V2, V3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color C0, C1, C2, C3;

    public readonly Vector2 Vertex(int i) => i switch { 0 => V0, 1 => V1, 2 => V2, _ => V3 };

    public readonly Vector2 Uv(int i) => i switch { 0 => Uv0, 1 => Uv1, 2 => Uv2, _ => Uv3 };

    public readonly Color Colour(int i) => i switch { 0 => C0, 1 => C1, 2 => C2, _ => C3 };

    public void Set(int i, Vector2 position, Vector2 uv, Color color)
    {
        switch (i)
        {
            case 0: V0 = position; Uv0 = uv; C0 = color; break;
            case 1: V1 = position; Uv1 = uv; C1 = color; break;
            case 2: V2 = position; Uv2 = uv; C2 = color; break;
            default: V3 = position; Uv3 = uv; C3 = color; break;
        }
    }
}
