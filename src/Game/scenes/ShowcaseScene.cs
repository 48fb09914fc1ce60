/*
 * Builds a small demonstration scene in code: a tagged camera, a light, four coloured primitives
 * and a floor. Build is the entry point; it sets up view and light itself, then leaves the solid
 * objects to BuildPrimitives. Neither method keeps a reference to what it creates.
 */
using System.Numerics;
using Platform.Cameras;
using Platform.Objects;
using Platform.Rendering;

namespace MintFloor.Scenes;

/// <summary>Each drawing feature on its own, for eyes and for the smoke run: lit primitives, a generated texture, shadows.</summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 4.5f, -9f);
        // Aims from the position set just above, so the order matters: 3.9 down over 9 forward,
        // about 23 degrees below level.
        camera.transform.LookAt(new Vector3(0f, 0.6f, 0f));

        var sun = new GameObject("Sun");
        // These angles are radians, about 29 degrees of yaw and 52 of pitch.
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0f);
        sun.AddComponent<Light>().intensity = 0.85f;

        BuildPrimitives();
    }

    private static void BuildPrimitives()
    {
        var shapes = new (PrimitiveType Type, Color Color)[]
        {
            (PrimitiveType.Cube, Color.FromBytes(76, 175, 80)),
            (PrimitiveType.Sphere, Color.FromBytes(41, 182, 246)),
            (PrimitiveType.Cylinder, Color.FromBytes(171, 71, 188)),
            (PrimitiveType.RoundedSlab, Color.FromBytes(255, 167, 38)),
        };
        for (var i = 0; i < shapes.Length; i++)
        {
            var go = Primitive.Create(shapes[i].Type);
            // Steps of 1.6 from -2.4 give x = -2.4, -0.8, 0.8 and 2.4, centred on zero; a fifth
            // shape would unbalance the row.
            go.transform.position = new Vector3(-2.4f + i * 1.6f, 2.4f, 0f);
            go.transform.localScale = shapes[i].Type == PrimitiveType.Cylinder ? new Vector3(0.8f, 0.4f, 0.8f) : new Vector3(0.9f);
            go.transform.localEulerAngles = new Vector3(-20f, 30f, 0f);
            go.GetComponent<MeshRenderer>()!.material.color = shapes[i].Color;
        }

        var floor = Primitive.Create(PrimitiveType.Plane, "Floor");
        floor.transform.localScale = new Vector3(1.2f, 1f, 1.2f);
        floor.GetComponent<MeshRenderer>()!.material.color = Color.FromBytes(84, 96, 110);
    }
}
