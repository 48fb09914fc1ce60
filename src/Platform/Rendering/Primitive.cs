using Platform.Objects;

namespace Platform.Rendering;

/// <summary>Makes ready-to-draw objects from the built-in shapes.</summary>
public static class Primitive
{
    /// <summary>A new object with a filter holding the shared <paramref name="type"/> mesh and a renderer with a fresh white material.</summary>
    public static GameObject Create(PrimitiveType type, string? name = null, Transform? parent = null)
    {
        var go = new GameObject(name ?? type.ToString());
        if (parent is not null)
            go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(type + " Material");
        return go;
    }
}
