using System.Text;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;

namespace KT.Ferro.DebugSystems;

/// <summary>
/// Looks through every object of the loaded scenes, inactive ones too, for what makes a scene
/// heavy to draw: renderers with many materials, meshes with many vertices, and the users of a
/// material. Each search returns the objects found and logs them.
/// </summary>
public sealed class SceneAnalyzerObject : Behaviour
{
    /// <summary>Objects whose renderer has more than <paramref name="materialLimit"/> materials.</summary>
    public List<GameObject> FindMaterialMoreThan(int materialLimit) =>
        Report($"more than {materialLimit} materials", Renderers().Where(r => MaterialCount(r) > materialLimit).Select(r => r.gameObject));

    /// <summary>Objects whose mesh has more than <paramref name="vertexLimit"/> vertices.</summary>
    public List<GameObject> FindVertexMoreThan(int vertexLimit) =>
        Report($"more than {vertexLimit} vertices",
            FindObjectsOfType<MeshFilter>(includeInactive: true).Where(f => f.sharedMesh is { } mesh && mesh.vertexCount > vertexLimit).Select(f => f.gameObject));

    /// <summary>Objects whose renderer draws with <paramref name="m"/>, each once.</summary>
    public List<GameObject> FindObjectsWithMaterial(Material m) =>
        Report($"the material '{m.name}'", Renderers().Where(r => ReferenceEquals(r.sharedMaterial, m)).Select(r => r.gameObject));

    private static List<Renderer> Renderers() => FindObjectsOfType<Renderer>(includeInactive: true);

    // A renderer of this engine draws with one material, or none before it is given one.
    private static int MaterialCount(Renderer renderer) => renderer.sharedMaterial is null ? 0 : 1;

    private List<GameObject> Report(string what, IEnumerable<GameObject> found)
    {
        var objects = found.Distinct().ToList();
        var line = new StringBuilder($"-----> {name}: {objects.Count} object(s) with {what}");
        foreach (var go in objects)
            line.Append("\n  ").Append(go.name);
        Debug.Log(line.ToString());
        return objects;
    }
}
