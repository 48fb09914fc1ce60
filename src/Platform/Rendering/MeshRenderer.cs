namespace Platform.Rendering;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The mesh to draw, from the sibling filter (looked up once it exists).</summary>
    public Mesh? Mesh => (_filter ??= GetComponent<MeshFilter>())?.sharedMesh;
}
