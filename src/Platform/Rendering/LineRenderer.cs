using System.Numerics;

namespace Platform.Rendering;

/// <summary>A polyline through its points, coloured from <see cref="startColor"/> to <see cref="endColor"/> along its length.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = [];

    public LineRenderer()
    {
        sharedMaterial = new Material("Line") { Unlit = true };
    }

    /// <summary>How many points the line has; growing keeps the old points and adds origins, shrinking drops the last ones.</summary>
    public int positionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    /// <summary>Points are world positions, or positions in the object's space when false.</summary>
    public bool useWorldSpace { get; set; } = true;

    public bool loop { get; set; }

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    public float startWidth { get; set; } = 0.1f;

    public float endWidth { get; set; } = 0.1f;

    /// <summary>Sets point <paramref name="index"/>; an index outside the line is ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)_positions.Length)
            _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_positions.Length ? _positions[index] : Vector3.Zero;

    /// <summary>Replaces every point (the count becomes the array's length).</summary>
    public void SetPositions(Vector3[] positions) => _positions = (Vector3[])positions.Clone();

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPosition(int index) => useWorldSpace ? GetPosition(index) : transform.TransformPoint(GetPosition(index));
}
