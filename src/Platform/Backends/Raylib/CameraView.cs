using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using PColor = Platform.Rendering.Color;

namespace Platform.Backends.Raylib;

/// <summary>Where the world pass looks from this frame: the main camera's placement, lens and background.</summary>
internal readonly record struct CameraView(Matrix4x4 CameraToWorld, float FieldOfView, float Near, float Far, PColor Background)
{
    /// <summary>A calm blue-grey, never pure black.</summary>
    public static readonly PColor DefaultBackground = new(0.19f, 0.22f, 0.27f);

    /// <summary>The object named "Main Camera" if the scene has one; otherwise a view from 10 units behind the origin.</summary>
    public static CameraView Resolve(World world)
    {
        var camera = GameObject.Find("Main Camera");
        var placement = camera is { activeInHierarchy: true } ? camera.transform.localToWorldMatrix : Matrix4x4.CreateTranslation(0f, 0f, -10f);
        return new CameraView(placement, 60f, 0.3f, 1000f, DefaultBackground);
    }
}
