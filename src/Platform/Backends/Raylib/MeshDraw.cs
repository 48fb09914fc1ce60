using System.Numerics;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>One surface as the lit shader draws it: GPU mesh, texture, tint, light on or off, reveal clip, placement in raylib's layout.</summary>
internal readonly record struct MeshDraw(Mesh Mesh, Texture2D Texture, Color Tint, bool Lit, float MinZ, float MaxZ, float Shown, Matrix4x4 Transform, bool DoubleSided);
