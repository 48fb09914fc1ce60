using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>Numbers built from seven bars per digit, so a printer's level reads from any distance without text.</summary>
internal static class SegmentDigits
{
    // Bars a to g of each digit: top, top right, bottom right, bottom, bottom left, top left, middle.
    private static readonly string[] Lit = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];

    /// <summary>Lays <paramref name="number"/> out centred on the parent's local origin, in the x-y plane, <paramref name="height"/> tall.</summary>
    public static void Build(int number, Transform parent, float height, Color color)
    {
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var width = height * 0.55f;
        var gap = height * 0.3f;
        var total = text.Length * width + (text.Length - 1) * gap;
        for (var i = 0; i < text.Length; i++)
        {
            var centreX = -total * 0.5f + width * 0.5f + i * (width + gap);
            foreach (var bar in Lit[text[i] - '0'])
                Bar(bar, parent, new Vector2(centreX, 0f), width, height, color);
        }
    }

    private static void Bar(char bar, Transform parent, Vector2 centre, float width, float height, Color color)
    {
        var t = height * 0.2f;
        var (hw, hh) = (width * 0.5f, height * 0.5f);
        var (offset, size) = bar switch
        {
            'a' => (new Vector2(0f, hh), new Vector2(width, t)),
            'b' => (new Vector2(hw, hh * 0.5f), new Vector2(t, hh + t)),
            'c' => (new Vector2(hw, -hh * 0.5f), new Vector2(t, hh + t)),
            'd' => (new Vector2(0f, -hh), new Vector2(width, t)),
            'e' => (new Vector2(-hw, -hh * 0.5f), new Vector2(t, hh + t)),
            'f' => (new Vector2(-hw, hh * 0.5f), new Vector2(t, hh + t)),
            _ => (Vector2.Zero, new Vector2(width, t)),
        };
        var at = centre + offset;
        Shapes.Flat(PrimitiveType.Cube, "Digit " + bar, parent, new Vector3(at.X, at.Y, 0f), new Vector3(size.X, size.Y, 0.01f), color);
    }
}
