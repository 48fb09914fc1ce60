using System.Numerics;
using Platform.Cameras;
using Platform.Objects;
using Platform.Physics;

namespace MintFloor.Bench;

/// <summary>
/// The touch input's queries on a full floor: each frame a ray from the main camera against the
/// tap ground, a ray cast and a sphere cast for a cell, over 40 rotated cell boxes and a ground.
/// </summary>
public sealed class TouchQueryBenchmark : IBenchmark
{
    public string Name => "touch-queries";
    public string Description => "main-camera ray + ray cast + sphere cast over 40 cells, 60 rays a frame; budget 100 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        host.Scenes.Register("Bench", () =>
        {
            host.World.LayerNames.Define(8, "GridCell");
            host.World.LayerNames.Define(9, "TapGround");
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.transform.position = new Vector3(0f, 12f, -9f);
            camera.transform.LookAt(new Vector3(0f, 0f, 3f));
            camera.AddComponent<Camera>();
            for (var x = 0; x < 5; x++)
                for (var z = 0; z < 8; z++)
                {
                    var cell = new GameObject($"Cell_{x}_{z}") { layer = 8 };
                    cell.transform.position = new Vector3((x - 2) * 1.2f, 0f, z * 1.2f);
                    cell.transform.eulerAngles = new Vector3(0f, 5f * z, 0f);
                    cell.AddComponent<BoxCollider>().size = new Vector3(1f, 0.2f, 1f);
                }
            var ground = new GameObject("TapGround") { layer = 9 };
            ground.transform.position = new Vector3(0f, -0.5f, -4f);
            ground.AddComponent<BoxCollider>().size = new Vector3(10f, 0.1f, 3f);
            new GameObject("Input").AddComponent<Prober>();
        });
        host.LoadScene("Bench");
        var result = FrameMeter.Measure(() => host.Step(1f / 60f));
        return FrameMeter.Report(Name, result, 100);
    }

    /// <summary>Sweeps the pointer across the screen, 20 positions a frame, casting the way touch input does.</summary>
    private sealed class Prober : Behaviour
    {
        protected override void Update()
        {
            var camera = Camera.main!;
            var tapMask = LayerMask.GetMask("TapGround");
            var cellMask = LayerMask.GetMask("GridCell");
            for (var i = 0; i < 20; i++)
            {
                var pointer = new Vector2(27f * i + 13f, 48f * i + 24f);
                var ray = camera.ScreenPointToRay(pointer);
                Physics.Raycast(ray, out _, float.MaxValue, tapMask);
                Physics.Raycast(ray, out _, float.MaxValue, cellMask);
                Physics.SphereCast(ray, 0.5f, out _, float.MaxValue, cellMask);
            }
        }
    }
}
