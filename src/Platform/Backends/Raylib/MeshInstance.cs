using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>
/// What the lit shader needs of one drawn copy of a mesh, laid out as its per-instance vertex
/// attributes: the model-view-projection and normal matrices (columns in OpenGL's order), the tint
/// and the reveal clip (z span of the mesh, shown fraction, light on or off).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct MeshInstance(Matrix4x4 Mvp, Matrix4x4 Normal, Vector4 Tint, Vector4 Reveal)
{
    public const int Stride = 40 * sizeof(float);

    /// <summary>Byte offsets of the attributes in a <see cref="MeshInstance"/>.</summary>
    public const int MvpOffset = 0, NormalOffset = 16 * sizeof(float), TintOffset = 32 * sizeof(float), RevealOffset = 36 * sizeof(float);

    /// <summary>
    /// The copy at <paramref name="placement"/>; the tint is divided as raylib divides a colour, so
    /// the copy comes out in exactly the colours that mesh would have drawn alone.
    /// </summary>
    public static MeshInstance Of(in MeshPlacement placement, Color tint, bool lit, float minZ, float maxZ, float shown) =>
        new(placement.Mvp, placement.Normal,
            new Vector4(tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f),
            new Vector4(minZ, maxZ, shown, lit ? 1f : 0f));
}
