using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// The half of loading the bundled fonts that needs no window: reading each file and rasterising
/// its glyphs at every size into an atlas image. Opening the window takes the better part of the
/// start, and none of this waits for it, so it runs on a thread of its own meanwhile; the font set
/// then only uploads the atlases. The library's own font loader does the same steps, with the
/// same padding and packing, so the text looks the same to the pixel.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>The glyph padding and atlas packing the library's font loader uses.</summary>
    public const int Padding = 4;
    private const int PackDefault = 0;

    private readonly Thread _worker;
    private readonly Atlas[][] _files;
    private readonly string[] _paths;
    private readonly int[] _sizes;
    private readonly int[] _codepoints;
    private bool _taken;

    /// <summary>The files being rasterised, in the order <see cref="Take"/> hands them over.</summary>
    public IReadOnlyList<string> Paths => _paths;

    /// <summary>One size of one file: its glyphs and their rectangles in the atlas image, or nothing when the file could not be read.</summary>
    internal readonly struct Atlas(GlyphInfo* glyphs, Rectangle* recs, Image image, int glyphCount, int size)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public Image Image { get; } = image;
        public int GlyphCount { get; } = glyphCount;
        public int Size { get; } = size;
        public bool Loaded => Glyphs is not null;
    }

    private FontRaster(string[] paths, int[] sizes, int[] codepoints)
    {
        _paths = paths;
        _sizes = sizes;
        _codepoints = codepoints;
        _files = new Atlas[paths.Length][];
        _worker = new Thread(Rasterise) { IsBackground = true, Name = "Font raster" };
    }

    /// <summary>Starts rasterising every file at every size.</summary>
    public static FontRaster Start(string[] paths, int[] sizes, int[] codepoints)
    {
        var raster = new FontRaster(paths, sizes, codepoints);
        raster._worker.Start();
        return raster;
    }

    /// <summary>Waits for the work and hands over every file's atlases (one a size, in the order asked for); the caller then owns and frees them.</summary>
    public Atlas[][] Take()
    {
        _worker.Join();
        _taken = true;
        return _files;
    }

    private void Rasterise()
    {
        for (var f = 0; f < _paths.Length; f++)
        {
            var atlases = new Atlas[_sizes.Length];
            var data = File.Exists(_paths[f]) ? ReadOrNull(_paths[f]) : null;
            for (var s = 0; s < _sizes.Length && data is not null; s++)
                atlases[s] = Rasterise(data, _sizes[s]);
            _files[f] = atlases;
        }
    }

    private Atlas Rasterise(byte[] data, int size)
    {
        fixed (byte* bytes = data)
        fixed (int* codepoints = _codepoints)
        {
            var glyphs = Rl.LoadFontData(bytes, data.Length, size, codepoints, _codepoints.Length, FontType.Default);
            if (glyphs is null)
                return default;
            Rectangle* recs = null;
            var image = Rl.GenImageFontAtlas(glyphs, &recs, _codepoints.Length, size, Padding, PackDefault);
            return new Atlas(glyphs, recs, image, _codepoints.Length, size);
        }
    }

    private static byte[]? ReadOrNull(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Frees what was never taken (a window that failed to open).</summary>
    public void Dispose()
    {
        _worker.Join();
        if (_taken)
            return;
        foreach (var atlases in _files)
            foreach (var atlas in atlases ?? [])
                if (atlas.Loaded)
                {
                    Rl.UnloadImage(atlas.Image);
                    Rl.UnloadFontData(atlas.Glyphs, atlas.GlyphCount);
                    Rl.MemFree(atlas.Recs);
                }
    }
}
