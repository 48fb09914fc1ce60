using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using Color = Platform.Rendering.Color;

namespace Platform.Backends.Raylib;

/// <summary>
/// Draws line renderers as flat ribbons turned towards the camera, widths and colours blended along
/// the line. The ribbon's corners are worked out into a buffer reused from line to line, then drawn.
/// </summary>
internal sealed class LinePainter
{
    private Corner[] _corners = new Corner[64];

    /// <summary>One corner of the ribbon, four a segment.</summary>
    public readonly record struct Corner(Vector3 Position, Raylib_cs.Color Color);

    /// <summary>The corners of <paramref name="line"/>'s ribbon seen from <paramref name="cameraPosition"/>; valid until the next line.</summary>
    public ArraySegment<Corner> Ribbon(LineRenderer line, Vector3 cameraPosition)
    {
        var count = line.positionCount;
        if (count < 2)
            return ArraySegment<Corner>.Empty;
        var segments = line.loop ? count : count - 1;
        if (_corners.Length < segments * 4)
            _corners = new Corner[segments * 4];
        var tint = line.sharedMaterial!.color;
        var n = 0;
        for (var s = 0; s < segments; s++)
        {
            var a = line.WorldPosition(s);
            var b = line.WorldPosition((s + 1) % count);
            var t0 = (float)s / segments;
            var t1 = (float)(s + 1) / segments;
            var side = Vector3.Cross(b - a, cameraPosition - a);
            if (side.LengthSquared() < 1e-12f)
                continue;
            side = Vector3.Normalize(side) * 0.5f;
            var w0 = side * float.Lerp(line.startWidth, line.endWidth, t0);
            var w1 = side * float.Lerp(line.startWidth, line.endWidth, t1);
            var c0 = WorldPass.ToRaylib(Color.Lerp(line.startColor, line.endColor, t0) * tint);
            var c1 = WorldPass.ToRaylib(Color.Lerp(line.startColor, line.endColor, t1) * tint);
            _corners[n++] = new Corner(a - w0, c0);
            _corners[n++] = new Corner(b - w1, c1);
            _corners[n++] = new Corner(b + w1, c1);
            _corners[n++] = new Corner(a + w0, c0);
        }
        return new ArraySegment<Corner>(_corners, 0, n);
    }

    public static void Paint(ArraySegment<Corner> corners)
    {
        if (corners.Count == 0)
            return;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < corners.Count; i++)
        {
            var (p, c) = corners[i];
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
