/*
 * Sends each line segment to rlgl as one quad in world space, so the camera's matrices must
 * already be set. Draw works out the four corners and Corner emits them with their colours.
 */
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using Color = Platform.Rendering.Color;

namespace Platform.Backends.Raylib;

/// <summary>Draws line renderers as flat ribbons turned towards the camera, widths and colours blended along the line.</summary>
internal static class LinePainter
{
    public static void Draw(LineRenderer line, Vector3 cameraPosition)
    {
        var count = line.positionCount;
        if (count < 2)
            return;
        // A loop has one more segment, back to the start: 4 points give 4 segments, and the modulo
        // below wraps the last end to point 0.
        var segments = line.loop ? count : count - 1;
        var tint = line.sharedMaterial!.color;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var s = 0; s < segments; s++)
        {
            var a = line.WorldPosition(s);
            var b = line.WorldPosition((s + 1) % count);
            var t0 = (float)s / segments;
            var t1 = (float)(s + 1) / segments;
            var side = Vector3.Cross(b - a, cameraPosition - a);
            // The cross product vanishes when the points coincide or the segment aims straight at
            // the camera; normalising it would give NaN corners.
            if (side.LengthSquared() < 1e-12f)
                continue;
            // Half, because the ribbon extends to both sides: a width of 0.2 reaches 0.1 each way.
            side = Vector3.Normalize(side) * 0.5f;
            var w0 = side * float.Lerp(line.startWidth, line.endWidth, t0);
            var w1 = side * float.Lerp(line.startWidth, line.endWidth, t1);
            var c0 = Color.Lerp(line.startColor, line.endColor, t0) * tint;
            var c1 = Color.Lerp(line.startColor, line.endColor, t1) * tint;
            Corner(a - w0, c0);
            Corner(b - w1, c1);
            Corner(b + w1, c1);
            Corner(a + w0, c0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, Color c)
    {
        var rc = WorldPass.ToRaylib(c);
        Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
