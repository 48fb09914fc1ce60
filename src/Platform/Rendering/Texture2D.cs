namespace Platform.Rendering;

/// <summary>
/// An image: either pixels made in code or a PNG file the drawing backend decodes. The
/// backend uploads it to the GPU when first drawn and again whenever <see cref="Version"/> moves.
/// </summary>
public sealed class Texture2D
{
    private readonly byte[]? _pixels;
    private int _width;
    private int _height;

    /// <summary>A blank image of the given size (RGBA, 8 bits a channel, row 0 at the top).</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        _width = width;
        _height = height;
        _pixels = new byte[width * height * 4];
    }

    private Texture2D(string path)
    {
        SourcePath = path;
    }

    /// <summary>A texture read from a PNG file; its size is known once the backend has decoded it.</summary>
    public static Texture2D FromFile(string path) => new(path);

    public string name { get; set; } = "";

    public string? SourcePath { get; }

    public int width => _width;

    public int height => _height;

    /// <summary>Bumped by <see cref="Apply"/>; tells the backend to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel bytes (RGBA), or null for a file texture.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    public bool HasPixels => _pixels is not null;

    public void SetPixel(int x, int y, Color c)
    {
        if (_pixels is null || (uint)x >= (uint)_width || (uint)y >= (uint)_height)
            return;
        var i = (y * _width + x) * 4;
        _pixels[i] = ToByte(c.r);
        _pixels[i + 1] = ToByte(c.g);
        _pixels[i + 2] = ToByte(c.b);
        _pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        if (_pixels is null || (uint)x >= (uint)_width || (uint)y >= (uint)_height)
            return Color.clear;
        var i = (y * _width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    /// <summary>Records the size the backend found when decoding a file texture.</summary>
    internal void SetDecodedSize(int width, int height)
    {
        _width = width;
        _height = height;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
