using System.Numerics;
using Platform.Rendering;

namespace MintFloor.Scenes.Screens;

/// <summary>
/// The game's icon, drawn in code: a mint tile holding a printer whose roller feeds out a bill.
/// Shapes are painted back to front with soft edges, one pixel wide.
/// </summary>
internal static class GameIcon
{
    private static readonly Color TileTop = Color.FromBytes(72, 214, 160);
    private static readonly Color TileBottom = Color.FromBytes(18, 138, 112);
    private static readonly Color Body = Color.FromBytes(38, 50, 66);
    private static readonly Color BodyFace = Color.FromBytes(56, 72, 92);
    private static readonly Color Roller = Color.FromBytes(200, 212, 222);
    private static readonly Color Slot = Color.FromBytes(20, 26, 34);
    private static readonly Color Bill = Color.FromBytes(170, 232, 150);
    private static readonly Color BillInk = Color.FromBytes(52, 140, 76);
    private static readonly Color Lamp = Color.FromBytes(255, 202, 40);

    public static Texture2D Create(int size)
    {
        var texture = new Texture2D(size, size) { name = "GameIcon" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, Paint(new Vector2((x + 0.5f) / size, (y + 0.5f) / size), 1f / size));
        texture.Apply();
        return texture;
    }

    /// <summary>The colour at <paramref name="p"/> (0..1, y down); <paramref name="pixel"/> is one pixel in those units.</summary>
    private static Color Paint(Vector2 p, float pixel)
    {
        var colour = Color.clear;
        Over(ref colour, Color.Lerp(TileTop, TileBottom, p.Y), Box(p, new(0.5f, 0.5f), new(0.46f, 0.46f), 0.12f), pixel);

        // The bill rises out of the roller: a banknote with its medallion and two lines of print.
        Over(ref colour, Bill, Box(p, new(0.5f, 0.33f), new(0.25f, 0.2f), 0.025f), pixel);
        Over(ref colour, BillInk, Ring(p, new(0.5f, 0.31f), 0.085f, 0.022f), pixel);
        Over(ref colour, BillInk, Disc(p, new(0.5f, 0.31f), 0.042f), pixel);
        Over(ref colour, BillInk, Box(p, new(0.33f, 0.2f), new(0.05f, 0.012f), 0.006f), pixel);
        Over(ref colour, BillInk, Box(p, new(0.67f, 0.2f), new(0.05f, 0.012f), 0.006f), pixel);

        // The printer: its body, the front face, the roller on top and the slot the bill leaves by.
        Over(ref colour, Body, Box(p, new(0.5f, 0.68f), new(0.34f, 0.2f), 0.06f), pixel);
        Over(ref colour, BodyFace, Box(p, new(0.5f, 0.73f), new(0.28f, 0.1f), 0.04f), pixel);
        Over(ref colour, Roller, Box(p, new(0.5f, 0.5f), new(0.3f, 0.045f), 0.045f), pixel);
        Over(ref colour, Slot, Box(p, new(0.5f, 0.545f), new(0.26f, 0.012f), 0.01f), pixel);
        Over(ref colour, Lamp, Disc(p, new(0.71f, 0.73f), 0.035f), pixel);
        return colour;
    }

    /// <summary>Signed distance to a rounded box (negative inside).</summary>
    private static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Disc(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Ring(Vector2 p, Vector2 centre, float radius, float width) => MathF.Abs(Disc(p, centre, radius)) - width * 0.5f;

    /// <summary>Lays <paramref name="paint"/> over <paramref name="colour"/> where the distance says the shape covers.</summary>
    private static void Over(ref Color colour, Color paint, float distance, float pixel)
    {
        var cover = Math.Clamp(0.5f - distance / pixel, 0f, 1f) * paint.a;
        if (cover <= 0f)
            return;
        var a = cover + colour.a * (1f - cover);
        colour = new Color(
            (paint.r * cover + colour.r * colour.a * (1f - cover)) / a,
            (paint.g * cover + colour.g * colour.a * (1f - cover)) / a,
            (paint.b * cover + colour.b * colour.a * (1f - cover)) / a,
            a);
    }
}
