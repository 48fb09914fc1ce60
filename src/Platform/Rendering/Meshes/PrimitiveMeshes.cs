/*
 * Shapes are computed from formulas: each builder method fills a fresh MeshBuilder with vertices
 * and triangle indices, then Build turns that into a new Mesh. Get goes through lazily filled
 * static fields, so its callers share one instance per shape, while calling a builder directly
 * gives a separate mesh. Flat shapes go through MeshBuilder.Quad; round ones place points by
 * angle, and their flat ends come from Cap or FlatFan, which rely on Wind for the facing. Vertices
 * must be added before the triangles that index them are worked out, because indices follow
 * insertion order.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The built-in shapes, made once and shared (never edit a shared one; build a fresh one instead).
/// Cube 1×1×1, sphere of diameter 1 and cylinder of diameter 1 and height 2 centred on the origin;
/// plane 10×10 facing +y; quad 1×1 facing −z (towards a camera looking down +z); rounded slab
/// 1×1 in plan (x, z), 0.2 high, with corners of radius 0.15.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Lazy runs its factory on the first read of Value and keeps the result, so a shape that is
    /// never requested costs no mesh data.
    /// </summary>
    private static readonly Lazy<Mesh> SharedCube = new(() => Cube());
    private static readonly Lazy<Mesh> SharedCylinder = new(() => Cylinder());
    private static readonly Lazy<Mesh> SharedSphere = new(() => Sphere());
    private static readonly Lazy<Mesh> SharedPlane = new(() => Plane());
    private static readonly Lazy<Mesh> SharedQuad = new(() => Quad());
    private static readonly Lazy<Mesh> SharedSlab = new(() => RoundedSlab());

    /// <summary>
    /// A new PrimitiveType member needs both a Lazy field and a case here; without the case it
    /// reaches the throw.
    /// </summary>
    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => SharedCube.Value,
        PrimitiveType.Cylinder => SharedCylinder.Value,
        PrimitiveType.Sphere => SharedSphere.Value,
        PrimitiveType.Plane => SharedPlane.Value,
        PrimitiveType.Quad => SharedQuad.Value,
        PrimitiveType.RoundedSlab => SharedSlab.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive."),
    };

    /// <summary>
    /// Each face adds its own four vertices, 24 in total, because corners shared between faces
    /// could hold only one normal and would lose the hard edges.
    /// </summary>
    public static Mesh Cube()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        // Each face: corners clockwise seen from outside.
        b.Quad(new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), new(h, -h, -h), -Vector3.UnitZ);
        b.Quad(new(h, -h, h), new(h, h, h), new(-h, h, h), new(-h, -h, h), Vector3.UnitZ);
        b.Quad(new(-h, -h, h), new(-h, h, h), new(-h, h, -h), new(-h, -h, -h), -Vector3.UnitX);
        b.Quad(new(h, -h, -h), new(h, h, -h), new(h, h, h), new(h, -h, h), Vector3.UnitX);
        b.Quad(new(-h, h, -h), new(-h, h, h), new(h, h, h), new(h, h, -h), Vector3.UnitY);
        b.Quad(new(-h, -h, h), new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), -Vector3.UnitY);
        return b.Build("Cube");
    }

    /// <summary>
    /// Texture coordinates run 0 to 1 over the whole plane whatever the size, so a larger plane
    /// stretches the texture instead of repeating it.
    /// </summary>
    public static Mesh Plane(float size = 10f)
    {
        var b = new MeshBuilder();
        var h = size / 2f;
        b.Quad(new(-h, 0f, -h), new(-h, 0f, h), new(h, 0f, h), new(h, 0f, -h), Vector3.UnitY);
        return b.Build("Plane");
    }

    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.Quad(new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), -Vector3.UnitZ);
        return b.Build("Quad");
    }

    public static Mesh Sphere(int rings = 16, int segments = 24)
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            // The inclusive bound repeats the first column at the end, so u can reach 1 there
            // instead of jumping back to 0 within the last strip.
            for (var s = 0; s <= segments; s++)
            {
                var azimuth = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                b.Add(n * 0.5f, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        // Vertices per ring, seam duplicate included: 25 for 24 segments, so ring 1, segment 2
        // starts at index 27 and the point below it is 52.
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = r * row + s;
                var c = a + row;
                // At the top pole a and a + 1 coincide, and at the bottom pole c and c + 1 do, so
                // the triangle that would have no area is skipped at each end.
                if (r > 0)
                    b.Triangle(a, a + 1, c);
                if (r < rings - 1)
                    b.Triangle(a + 1, c + 1, c);
            }
        return b.Build("Sphere");
    }

    public static Mesh Cylinder(int segments = 24)
    {
        var b = new MeshBuilder();
        const float radius = 0.5f, half = 1f;
        // Each step adds a bottom vertex (even index) and a top one (odd index); the last pair
        // repeats the first position with u = 1.
        for (var s = 0; s <= segments; s++)
        {
            var angle = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            b.Add(n * radius + new Vector3(0f, -half, 0f), n, new Vector2((float)s / segments, 0f));
            b.Add(n * radius + new Vector3(0f, half, 0f), n, new Vector2((float)s / segments, 1f));
        }
        for (var s = 0; s < segments; s++)
        {
            var i = s * 2;
            b.Triangle(i, i + 1, i + 2);
            b.Triangle(i + 1, i + 3, i + 2);
        }
        // The caps add their own rim vertices, since the side's normals point outwards rather than
        // up or down.
        Cap(b, segments, radius, half, Vector3.UnitY);
        Cap(b, segments, radius, -half, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    /// <summary>An extruded rounded rectangle: flat top and bottom, rounded sides; good for floor cells.</summary>
    public static Mesh RoundedSlab(float width = 1f, float depth = 1f, float height = 0.2f, float cornerRadius = 0.15f, int cornerSegments = 6)
    {
        // The upper limit stops opposite corners from overlapping. Math.Clamp throws if its
        // minimum exceeds its maximum, so width and depth must each be at least 0.002.
        var r = Math.Clamp(cornerRadius, 0.001f, MathF.Min(width, depth) / 2f);
        var outline = new List<(Vector2 Point, Vector2 Normal)>();
        // The order must match the quadrants swept by the angle below: (+x, +z), (−x, +z), (−x,
        // −z), (+x, −z).
        var centres = new Vector2[]
        {
            new(width / 2f - r, depth / 2f - r), new(-width / 2f + r, depth / 2f - r),
            new(-width / 2f + r, -depth / 2f + r), new(width / 2f - r, -depth / 2f + r),
        };
        for (var c = 0; c < 4; c++)
            for (var s = 0; s <= cornerSegments; s++)
            {
                // Corner c covers the quarter turn from c × 90°; with 6 segments, c = 1 and s = 3
                // gives 135°. A corner's last normal equals the next one's first, which keeps the
                // straight side between them evenly shaded.
                var angle = MathF.PI / 2f * (c + (float)s / cornerSegments);
                var n = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                outline.Add((centres[c] + n * r, n));
            }

        var b = new MeshBuilder();
        var top = height / 2f;
        var count = outline.Count;
        for (var i = 0; i < count; i++)
        {
            var (p, n) = outline[i];
            var normal = new Vector3(n.X, 0f, n.Y);
            // Coordinates are projected from above, so the side walls take the texture's colour at
            // the outline and the top and bottom show it whole.
            var uv = new Vector2(p.X / width + 0.5f, p.Y / depth + 0.5f);
            b.Add(new Vector3(p.X, -top, p.Y), normal, uv);
            b.Add(new Vector3(p.X, top, p.Y), normal, uv);
        }
        for (var i = 0; i < count; i++)
        {
            var a = i * 2;
            // Wraps the last pair to the first: with 28 outline points, i = 27 gives next = 0. No
            // seam duplicate is needed because the coordinates depend only on position.
            var next = (i + 1) % count * 2;
            b.Triangle(a, next + 1, next);
            b.Triangle(a, a + 1, next + 1);
        }
        FlatFan(b, outline, width, depth, top, Vector3.UnitY);
        FlatFan(b, outline, width, depth, -top, -Vector3.UnitY);
        return b.Build("RoundedSlab");
    }

    /// <summary>
    /// Adds a centre and segments + 1 rim points, then joins them as a fan. Indices are offset from
    /// the returned centre, so it works after any vertices already in the builder.
    /// </summary>
    private static void Cap(MeshBuilder b, int segments, float radius, float y, Vector3 normal)
    {
        var centre = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var s = 0; s <= segments; s++)
        {
            var angle = 2f * MathF.PI * s / segments;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            b.Add(new Vector3(dir.X * radius, y, dir.Y * radius), normal, dir * 0.5f + new Vector2(0.5f));
        }
        for (var s = 0; s < segments; s++)
            Wind(b, centre, centre + 1 + s, centre + 2 + s, normal.Y > 0f);
    }

    /// <summary>
    /// Fans from the middle of the slab, which covers the outline without overlaps because the
    /// outline is convex around the origin. Unlike Cap, it closes by wrapping to the first rim
    /// point.
    /// </summary>
    private static void FlatFan(MeshBuilder b, List<(Vector2 Point, Vector2 Normal)> outline, float width, float depth, float y, Vector3 normal)
    {
        var centre = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        foreach (var (p, _) in outline)
            b.Add(new Vector3(p.X, y, p.Y), normal, new Vector2(p.X / width + 0.5f, p.Y / depth + 0.5f));
        for (var i = 0; i < outline.Count; i++)
            Wind(b, centre, centre + 1 + i, centre + 1 + (i + 1) % outline.Count, normal.Y > 0f);
    }

    /// <summary>Points run counter-clockwise seen from above (+y); a top face reverses them to stay clockwise from outside.</summary>
    private static void Wind(MeshBuilder b, int centre, int first, int second, bool facesUp)
    {
        // With first at +x and second towards +z, going centre, second, first is clockwise from
        // above; from below, the unswapped order is.
        if (facesUp)
            b.Triangle(centre, second, first);
        else
            b.Triangle(centre, first, second);
    }
}
