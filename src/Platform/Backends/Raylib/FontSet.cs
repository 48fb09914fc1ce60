using System.Numerics;
using System.Text;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// The bundled fonts (regular and bold), each rasterised at a few sizes so text stays crisp:
/// a request draws from the smallest atlas at least as large, scaled down. The rasterising starts
/// before the window opens (<see cref="StartRaster"/>); the set uploads the atlases once there is
/// a window. Strings are encoded into one reused buffer, so drawing and measuring allocate nothing.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] Sizes = [18, 36, 72, 144];
    private readonly Font[] _regular;
    private readonly Font[] _bold;
    private readonly FrameRecorder _recorder;
    private byte[] _utf8 = new byte[256];

    /// <summary>Starts rasterising the regular and the bold font of <paramref name="folder"/> at every size, on a thread of its own.</summary>
    public static FontRaster StartRaster(string folder) =>
        FontRaster.Start([Path.Combine(folder, "DejaVuSans.ttf"), Path.Combine(folder, "DejaVuSans-Bold.ttf")], Sizes, Codepoints());

    /// <summary>Uploads what <paramref name="raster"/> made; needs the window.</summary>
    public FontSet(FontRaster raster, Logger log, FrameRecorder recorder)
    {
        _recorder = recorder;
        var atlases = raster.Take();
        _regular = Upload(raster.Paths[0], atlases[0], log);
        _bold = Upload(raster.Paths[1], atlases[1], log);
    }

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/> (window pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color, bool bold = false)
    {
        var draw = new TextDraw(Pick(bold, size), Encode(text), topLeft, size, Spacing(size), color);
        Paint(draw);
        if (_recorder.IsRecording)
            _recorder.Add(Paint, draw with { Utf8 = (byte[])draw.Utf8.Clone() });
    }

    /// <summary>One text as drawn: font atlas, zero-terminated UTF-8, top-left corner, size, spacing, colour.</summary>
    internal readonly record struct TextDraw(Font Font, byte[] Utf8, Vector2 TopLeft, float Size, float Spacing, Raylib_cs.Color Color);

    private static void Paint(TextDraw draw)
    {
        fixed (byte* p = draw.Utf8)
            Rl.DrawTextEx(draw.Font, (sbyte*)p, draw.TopLeft, draw.Size, draw.Spacing, draw.Color);
    }

    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="size"/>.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        var font = Pick(bold, size);
        fixed (byte* p = Encode(text))
            return Rl.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
    }

    /// <summary>Distance from one line's top to the next one's.</summary>
    public static float LineHeight(float size) => size * LineSpacing;

    private const float LineSpacing = 1.17f;

    private static float Spacing(float size) => size * 0.02f;

    private Font Pick(bool bold, float size)
    {
        var set = bold ? _bold : _regular;
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= size)
                return set[i];
        return set[^1];
    }

    private byte[] Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        var written = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[written] = 0;
        return _utf8;
    }

    private static Font[] Upload(string path, FontRaster.Atlas[] atlases, Logger log)
    {
        var fonts = new Font[Sizes.Length];
        if (!File.Exists(path))
            log.Write(LogType.Warning, $"Bundled font missing at {path}; text uses the window's built-in font.");
        else if (atlases.Any(static a => !a.Loaded))
            log.Write(LogType.Warning, $"Bundled font at {path} could not be read; text in it uses the window's built-in font.");
        for (var i = 0; i < Sizes.Length; i++)
        {
            fonts[i] = atlases[i].Loaded ? ToFont(atlases[i]) : Rl.GetFontDefault();
            Rl.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        return fonts;
    }

    private static Font ToFont(FontRaster.Atlas atlas)
    {
        var font = new Font
        {
            BaseSize = atlas.Size,
            GlyphCount = atlas.GlyphCount,
            GlyphPadding = FontRaster.Padding,
            Texture = Rl.LoadTextureFromImage(atlas.Image),
            Recs = atlas.Recs,
            Glyphs = atlas.Glyphs,
        };
        Rl.UnloadImage(atlas.Image);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game prints (multiplication sign, ellipsis, currency, arrows).</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2026, 0x20AC, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return list.ToArray();
    }

    public void Dispose()
    {
        var fallback = Rl.GetFontDefault().Texture.Id;
        foreach (var font in _regular.Concat(_bold))
            if (font.Texture.Id != fallback)
                Rl.UnloadFont(font);
    }
}
