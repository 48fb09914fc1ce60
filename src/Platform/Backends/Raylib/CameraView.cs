using System.Numerics;
using PColor = Platform.Rendering.Color;
using Platform.Cameras;
using Platform.Hosting;

namespace Platform.Backends.Raylib;

/// <summary>
/// Where the world pass looks from this frame: the main camera's matrices, background (bottom and
/// top colour, equal for a flat one) and pixel rectangle (from the bottom-left).
/// </summary>
internal readonly record struct CameraView(Matrix4x4 WorldToCamera, Matrix4x4 Projection, PColor Background, PColor BackgroundTop, ViewportRect PixelRect)
{
    /// <summary>A calm blue-grey, never pure black: the clear colour when no camera is around.</summary>
    public static readonly PColor DefaultBackground = new(0.19f, 0.22f, 0.27f);

    /// <summary>The main camera's view, or a default one 10 units behind the origin when the scene has none.</summary>
    public static CameraView Resolve(World world, int width, int height)
    {
        if (world.Cameras.main is Camera camera)
            return new CameraView(camera.worldToCameraMatrix, camera.projectionMatrix, camera.backgroundColor,
                camera.backgroundTopColor ?? camera.backgroundColor, camera.pixelRect);
        var aspect = height > 0 ? (float)width / height : 1f;
        return new CameraView(Matrix4x4.CreateTranslation(0f, 0f, 10f), CameraProjection.Perspective(60f, aspect, 0.3f, 1000f), DefaultBackground,
            DefaultBackground, new ViewportRect(0f, 0f, width, height));
    }

    public bool HasGradient => BackgroundTop != Background;

    /// <summary>The pixel rectangle in window coordinates (origin top-left, y down), whole pixels.</summary>
    public (int X, int Top, int Width, int Height) WindowRect(int screenHeight)
    {
        var (x, y, w, h) = ((int)MathF.Round(PixelRect.x), (int)MathF.Round(PixelRect.y), (int)MathF.Round(PixelRect.width), (int)MathF.Round(PixelRect.height));
        return (x, screenHeight - y - h, w, h);
    }
}
