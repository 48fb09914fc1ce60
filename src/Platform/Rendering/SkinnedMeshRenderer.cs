using System.Numerics;
using Platform.Logging;
using Platform.Objects;

namespace Platform.Rendering;

/// <summary>
/// Draws <see cref="sharedMesh"/> with its blend shapes mixed in by weight (0 to 100 each), through the
/// object's mesh filter and renderer: whenever a weight changes, the filter gets the morphed copy.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    private Mesh? _sharedMesh;
    private Mesh? _morphed;
    private Vector3[] _vertices = [];
    private float[] _weights = [];

    /// <summary>The mesh with its blend shapes; setting it resets every weight to 0.</summary>
    public Mesh? sharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _weights = new float[value?.blendShapeCount ?? 0];
            _morphed = null;
            Morph();
        }
    }

    public float GetBlendShapeWeight(int index) => (uint)index < (uint)_weights.Length ? _weights[index] : 0f;

    /// <summary>Sets the weight of blend shape <paramref name="index"/>; an index the mesh does not have is logged and ignored.</summary>
    public void SetBlendShapeWeight(int index, float value)
    {
        if ((uint)index >= (uint)_weights.Length)
        {
            Debug.LogError($"SkinnedMeshRenderer on '{name}': blend shape {index} is out of range (the mesh has {_weights.Length}).");
            return;
        }
        if (_weights[index] == value)
            return;
        _weights[index] = value;
        Morph();
    }

    private void Morph()
    {
        var source = _sharedMesh;
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        if (source is null)
        {
            filter.sharedMesh = null;
            return;
        }
        _morphed ??= new Mesh(source.name + " (morphed)");
        if (_vertices.Length != source.vertexCount)
            _vertices = new Vector3[source.vertexCount];
        source.vertices.CopyTo(_vertices, 0);
        for (var shape = 0; shape < _weights.Length; shape++)
        {
            var weight = _weights[shape] / 100f;
            if (weight == 0f)
                continue;
            var deltas = source.BlendShapeDeltas(shape);
            for (var i = 0; i < _vertices.Length; i++)
                _vertices[i] += deltas[i] * weight;
        }
        _morphed.SetData(_vertices, source.normals, source.uv, source.triangles);
        filter.sharedMesh = _morphed;
    }
}
