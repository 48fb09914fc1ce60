using System.Numerics;
using Platform.Rendering;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The screen's shapes, drawn in code as white masks that images tint: rounded cards and pills at
/// the proportions they are shown at (so their corners stay round when stretched), a round knob,
/// a gear and a bill. Each is made once and shared by every build of the scene.
/// </summary>
internal static class UiTextures
{
    public static readonly Texture2D Card = Rounded("Card", UiLayout.SettingsCardSize, UiLayout.CardRadius);
    public static readonly Texture2D MoneyPill = Rounded("Money pill", UiLayout.MoneyPillSize, UiLayout.MoneyPillSize.Y * 0.5f);
    public static readonly Texture2D LevelPill = Rounded("Level pill", UiLayout.LevelPillSize, UiLayout.LevelPillSize.Y * 0.5f);
    public static readonly Texture2D Row = Rounded("Row", UiLayout.RowSize, 36f);
    public static readonly Texture2D Track = Rounded("Switch track", UiLayout.SwitchSize, UiLayout.SwitchSize.Y * 0.5f);
    public static readonly Texture2D WideButton = Rounded("Wide button", UiLayout.WideButtonSize, UiLayout.WideButtonSize.Y * 0.5f);
    public static readonly Texture2D UpgradeCard = Rounded("Upgrade card", UiLayout.UpgradeCardSize, 44f);
    public static readonly Texture2D PricePill = Rounded("Price pill", UiLayout.PricePillSize, UiLayout.PricePillSize.Y * 0.5f);
    public static readonly Texture2D CashOut = Rounded("Cash-out button", UiLayout.CashOutSize, 40f);
    public static readonly Texture2D BarTrack = Rounded("Bar track", UiLayout.LevelFillSize, UiLayout.LevelFillSize.Y * 0.5f);
    public static readonly Texture2D Circle = Paint("Circle", 96, 96, static p => Length(p) - 46f);
    public static readonly Texture2D Gear = Paint("Gear", 128, 128, GearDistance);
    public static readonly Texture2D Bill = Paint("Bill", 120, 72, BillShade);
    public static readonly Texture2D Finger = Paint("Finger", 96, 128, FingerShade);

    /// <summary>A rounded rectangle at the proportions of <paramref name="size"/> (canvas units), a quarter of its size in pixels.</summary>
    private static Texture2D Rounded(string name, Vector2 size, float radius)
    {
        var scale = 0.25f;
        var half = size * scale * 0.5f;
        var r = radius * scale;
        return Paint(name, (int)MathF.Ceiling(half.X * 2f), (int)MathF.Ceiling(half.Y * 2f), p => RoundedBox(p, half, r));
    }

    // Signed distance to a rounded box centred on the origin: negative inside.
    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Length(Vector2.Max(q, Vector2.Zero)) + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float GearDistance(Vector2 p)
    {
        var angle = MathF.Atan2(p.Y, p.X);
        var teeth = Math.Clamp(MathF.Cos(angle * 8f) * 2.2f, -1f, 1f);
        var outer = Length(p) - (50f + 9f * teeth);
        var hole = 20f - Length(p);
        return MathF.Max(outer, hole);
    }

    // A note: the body with a darker inner frame and a darker ring round its seal, in shades the tint keeps.
    private static Color BillShade(Vector2 p)
    {
        var alpha = Coverage(RoundedBox(p, new Vector2(58f, 34f), 8f));
        var frame = Coverage(MathF.Abs(RoundedBox(p, new Vector2(48f, 25f), 5f)) - 2.5f);
        var seal = Coverage(MathF.Abs(Length(p) - 15f) - 3f);
        var shade = 1f - 0.3f * MathF.Max(frame, seal);
        return new Color(shade, shade, shade, alpha);
    }

    // A pointing hand, index finger up (its tip at FingerTip), white with a dark rim so it reads on any ground.
    // The texture's first row is drawn at the top, so the shape is laid out with y down.
    private static Color FingerShade(Vector2 pixel)
    {
        var p = new Vector2(pixel.X, -pixel.Y);
        var index = Capsule(p, new Vector2(-14f, 48f), new Vector2(-14f, -4f), 12f);
        var palm = RoundedBox(p - new Vector2(4f, -32f), new Vector2(30f, 28f), 14f);
        var knuckles = MathF.Min(MathF.Min(Length(p - new Vector2(6f, -6f)) - 11f, Length(p - new Vector2(21f, -9f)) - 10f), Length(p - new Vector2(33f, -14f)) - 9f);
        var thumb = Capsule(p, new Vector2(-28f, -26f), new Vector2(-40f, -6f), 9f);
        var hand = MathF.Min(MathF.Min(index, palm), MathF.Min(knuckles, thumb));
        var shade = hand > -5f ? 0.2f : 1f;
        return new Color(shade, shade, shade, Coverage(hand));
    }

    /// <summary>Where the finger's tip lies in <see cref="Finger"/>, as a share of its width and height from the bottom-left.</summary>
    public static readonly Vector2 FingerTip = new((48f - 14f) / 96f, (64f + 60f) / 128f);

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Length(p - (a + ab * t)) - radius;
    }

    private static float Length(Vector2 v) => v.Length();

    /// <summary>How much of a pixel a shape covers, from the signed distance of its centre (one-pixel soft edge).</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>A white mask: opaque where <paramref name="distance"/> (pixels from the centre) is negative.</summary>
    private static Texture2D Paint(string name, int width, int height, Func<Vector2, float> distance) =>
        Paint(name, width, height, p => new Color(1f, 1f, 1f, Coverage(distance(p))));

    private static Texture2D Paint(string name, int width, int height, Func<Vector2, Color> shade)
    {
        var texture = new Texture2D(width, height) { name = name };
        var centre = new Vector2(width, height) * 0.5f;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, shade(new Vector2(x + 0.5f, y + 0.5f) - centre));
        texture.Apply();
        return texture;
    }
}
