using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Triangles as plain data (positions, normals, texture coordinates, indices) so any backend can
/// upload them. <see cref="Version"/> moves whenever the data is replaced, telling the backend to
/// upload again. Bounds are in object space; the reveal clip of materials runs along their z span.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];
    private readonly List<(string Name, Vector3[] Deltas)> _blendShapes = new();

    public Mesh(string name = "Mesh")
    {
        this.name = name;
    }

    public string name { get; set; }

    public Vector3[] vertices => _vertices;

    public Vector3[] normals => _normals;

    public Vector2[] uv => _uv;

    /// <summary>Three indices per triangle, wound clockwise seen from outside in our left-handed world.</summary>
    public int[] triangles => _triangles;

    public int vertexCount => _vertices.Length;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public int Version { get; private set; }

    /// <summary>Replaces all data at once; normals and uvs must match the vertex count and indices must point at vertices.</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles)
    {
        if (normals.Length != vertices.Length || uv.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}': {vertices.Length} vertices need as many normals and uvs (got {normals.Length} and {uv.Length}).");
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': the index count {triangles.Length} is not a multiple of 3.");
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh '{name}': index {i} points past its {vertices.Length} vertices.");
        _vertices = vertices;
        _normals = normals;
        _uv = uv;
        _triangles = triangles;
        RecalculateBounds();
        Version++;
    }

    /// <summary>Named vertex offsets that a <see cref="SkinnedMeshRenderer"/> blends in by weight.</summary>
    public int blendShapeCount => _blendShapes.Count;

    /// <summary>Adds a blend shape: one offset per vertex, reached at a weight of 100.</summary>
    public void AddBlendShape(string shapeName, Vector3[] deltaVertices)
    {
        if (deltaVertices.Length != _vertices.Length)
            throw new ArgumentException($"Mesh '{name}': blend shape '{shapeName}' has {deltaVertices.Length} offsets for {_vertices.Length} vertices.");
        if (GetBlendShapeIndex(shapeName) >= 0)
            throw new ArgumentException($"Mesh '{name}' already has a blend shape named '{shapeName}'.");
        _blendShapes.Add((shapeName, deltaVertices));
    }

    public string GetBlendShapeName(int shapeIndex) => _blendShapes[shapeIndex].Name;

    /// <summary>The index of the blend shape named <paramref name="shapeName"/>, or -1.</summary>
    public int GetBlendShapeIndex(string shapeName) => _blendShapes.FindIndex(s => s.Name == shapeName);

    internal Vector3[] BlendShapeDeltas(int shapeIndex) => _blendShapes[shapeIndex].Deltas;

    private void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
