/*
 * Creates a placed GameObject and adds a single collider to it, so a test can state a shape in one
 * call. The callers open a HostFixture first. Size and scale multiply: a unit box with scale (4,
 * 2, 2) reaches 2 to each side along x.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Builds collider objects in one line for the query tests.</summary>
internal static class Shapes
{
    /// <summary>
    /// Null stands for the unit vector, because C# does not accept Vector3.One as a default
    /// argument.
    /// </summary>
    public static BoxCollider Box(Vector3 position, Vector3? size = null, Vector3? eulerDegrees = null, Vector3? scale = null, int layer = 0, string name = "box")
    {
        var go = Place(name, position, eulerDegrees, scale, layer);
        var box = go.AddComponent<BoxCollider>();
        box.size = size ?? Vector3.One;
        return box;
    }

    public static SphereCollider Sphere(Vector3 position, float radius = 0.5f, Vector3? scale = null, int layer = 0, string name = "sphere")
    {
        var go = Place(name, position, null, scale, layer);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    private static GameObject Place(string name, Vector3 position, Vector3? eulerDegrees, Vector3? scale, int layer)
    {
        // Position, turn and scale are set before the caller adds its collider.
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.transform.eulerAngles = eulerDegrees ?? Vector3.Zero;
        go.transform.localScale = scale ?? Vector3.One;
        return go;
    }
}
