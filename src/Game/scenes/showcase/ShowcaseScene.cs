using System.Numerics;
using Platform.Cameras;
using Platform.Objects;
using Platform.Rendering;

namespace MintFloor.Scenes;

/// <summary>
/// Each drawing feature on its own, for eyes and for the smoke run: lit primitives with soft
/// shadows and a generated texture at the top, a row of cubes bobbing with different easings,
/// a particle burst and a fountain, and a screen canvas with a fill bar and a button.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static readonly Color Background = Color.FromBytes(52, 66, 84);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        lens.backgroundColor = Background;
        lens.fieldOfView = 55f;
        camera.transform.position = new Vector3(0f, 7.5f, -9.5f);
        camera.transform.LookAt(new Vector3(0f, 0f, 0.8f));

        var sun = new GameObject("Sun");
        sun.transform.LookAt(new Vector3(-0.35f, -1f, 0.6f));
        var light = sun.AddComponent<Light>();
        light.intensity = 0.8f;
        light.color = Color.FromBytes(255, 248, 235);
        RenderSettings.ambientLight = Color.FromBytes(110, 118, 135);

        var floor = Primitive.Create(PrimitiveType.Plane, "Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 1f);
        floor.transform.localScale = new Vector3(1f, 1f, 2f);
        floor.GetComponent<MeshRenderer>()!.material.color = Color.FromBytes(78, 92, 110);

        ShowcaseShapes.Build();
        ShowcaseMotion.Build();
        ShowcaseUi.Build();
    }
}
