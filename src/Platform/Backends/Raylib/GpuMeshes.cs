/*
 * Keeps one GPU copy per mesh object, handed out by TryGet. The version stored at upload is
 * compared with the mesh's present one, so unchanged meshes cost a lookup and changed ones are
 * unloaded and sent again. Upload copies the arrays into raylib's buffers, and Dispose must run
 * while the window is still open.
 */
using System.Numerics;
using Platform.Logging;
using RMesh = Raylib_cs.Mesh;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>Our meshes uploaded to the GPU, re-uploaded when their data changes.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<Rendering.Mesh, (RMesh Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Rendering.Mesh> _refused = new(ReferenceEqualityComparer.Instance);
    private readonly Logger _log;

    public GpuMeshes(Logger log) => _log = log;

    /// <summary>The uploaded form of <paramref name="mesh"/>, or false when it cannot be drawn.</summary>
    public bool TryGet(Rendering.Mesh mesh, out RMesh gpu)
    {
        if (_uploaded.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            gpu = entry.Gpu;
            return true;
        }
        gpu = default;
        if (mesh.vertexCount == 0 || _refused.Contains(mesh))
            return false;
        // Upload narrows indices to 16 bits, so 65,535 vertices pass and 65,536 are refused.
        // Remembering the mesh keeps the warning from repeating every frame.
        if (mesh.vertexCount > ushort.MaxValue)
        {
            _refused.Add(mesh);
            _log.Write(LogType.Warning, $"Mesh '{mesh.name}' has {mesh.vertexCount} vertices; the window draws at most {ushort.MaxValue} a mesh, so it is skipped.");
            return false;
        }
        // The old copy goes before its entry is replaced; afterwards nothing would hold its handle
        // to unload it.
        if (_uploaded.Remove(mesh, out var stale))
            Rl.UnloadMesh(stale.Gpu);
        gpu = Upload(mesh);
        _uploaded[mesh] = (gpu, mesh.Version);
        return true;
    }

    private static RMesh Upload(Rendering.Mesh mesh)
    {
        var gpu = new RMesh(mesh.vertexCount, mesh.triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.vertices.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        mesh.normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        mesh.uv.AsSpan().CopyTo(gpu.TexCoordsAs<Vector2>());
        var indices = gpu.IndicesAs<ushort>();
        // Corners 0, 1, 2 are written as 0, 2, 1, which turns our clockwise front faces into
        // OpenGL's counter-clockwise ones.
        for (var i = 0; i < mesh.triangles.Length; i++)
            indices[i] = (ushort)mesh.triangles[GlSpace.WoundIndex(i)];
        Rl.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values)
            Rl.UnloadMesh(gpu);
        _uploaded.Clear();
    }
}
