using System.Numerics;
using Platform.Cameras;

namespace Platform.Backends.Raylib;

/// <summary>What the world pass sets before its surfaces: the light (in the shader's terms) and where and how the camera looks (raylib's layout).</summary>
internal readonly record struct PassSetup(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, ViewportRect Rect, Matrix4x4 Projection, Matrix4x4 WorldToCamera);
