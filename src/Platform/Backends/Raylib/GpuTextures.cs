/*
 * Turns engine textures into raylib ones on demand. Get answers from a cache keyed by object
 * identity and, on a miss, goes to UploadPixels or LoadFile; a texture that fails is remembered
 * and drawn white without another try. The window must be open before construction, which already
 * uploads the white texture, and until Dispose has run.
 */
using Platform.Logging;
using Raylib_cs;
using PTexture = Platform.Rendering.Texture2D;
using RTexture = Raylib_cs.Texture2D;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>Our textures on the GPU: pixel textures uploaded (again when their version moves), file textures decoded once.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<PTexture, (RTexture Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<PTexture> _failed = new(ReferenceEqualityComparer.Instance);
    private readonly Logger _log;

    public GpuTextures(Logger log)
    {
        _log = log;
        var white = Rl.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Rl.LoadTextureFromImage(white);
        Rl.UnloadImage(white);
    }

    /// <summary>1×1 white: what an untextured surface samples.</summary>
    public RTexture White { get; }

    public RTexture Get(PTexture? texture)
    {
        if (texture is null || _failed.Contains(texture))
            return White;
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            // A texture without pixels has nothing to resend, so it keeps its first upload
            // whatever its version does.
            if (entry.Version == texture.Version || !texture.HasPixels)
                return entry.Gpu;
            // Overwrites the GPU texture in place at the size it was uploaded with, so the pixels
            // must still cover that width × height at 4 bytes each.
            fixed (byte* pixels = texture.Pixels)
                Rl.UpdateTexture(entry.Gpu, pixels);
            _uploaded[texture] = (entry.Gpu, texture.Version);
            return entry.Gpu;
        }
        var gpu = texture.HasPixels ? UploadPixels(texture) : LoadFile(texture);
        if (gpu.Id == 0)
        {
            // Id 0 stands for a missing file, an undecodable image or a failed upload alike.
            _failed.Add(texture);
            return White;
        }
        Rl.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    private static RTexture UploadPixels(PTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            // The image only borrows the pinned array, so it must not outlive the fixed block or
            // be passed to UnloadImage, which would free managed memory.
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Rl.LoadTextureFromImage(image);
        }
    }

    private RTexture LoadFile(PTexture texture)
    {
        var path = texture.SourcePath!;
        if (!File.Exists(path))
        {
            _log.Write(LogType.Warning, $"Texture '{texture.name}': no file at {path}; drawn white.");
            return default;
        }
        var gpu = Rl.LoadTexture(path);
        // A file's size is known only after decoding, so success hands it back to the texture.
        if (gpu.Id == 0)
            _log.Write(LogType.Warning, $"Texture '{texture.name}': {path} could not be decoded as an image; drawn white.");
        else
            texture.SetDecodedSize(gpu.Width, gpu.Height);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values)
            Rl.UnloadTexture(gpu);
        _uploaded.Clear();
        // White is not in the cache, so the loop above does not cover it.
        Rl.UnloadTexture(White);
    }
}
