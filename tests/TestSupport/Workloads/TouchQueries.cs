using System.Numerics;
using Platform.Cameras;
using Platform.Hosting;
using Platform.Objects;
using Platform.Physics;

namespace MintFloor.TestSupport.Workloads;

/// <summary>
/// The touch input's queries on a full floor: each frame the pointer sweeps 20 points across the
/// screen and, for each, a ray from the main camera is cast against the tap ground, and a ray and
/// a sphere against the cells: 40 rotated cell boxes and a ground.
/// </summary>
public sealed class TouchQueries : Workload
{
    public const int CellLayer = 8;
    public const int TapGroundLayer = 9;

    /// <summary>Loads the floor of colliders on <paramref name="host"/>.</summary>
    public TouchQueries(GameHost host) : base(host) => Load(nameof(TouchQueries), Build);

    private void Build()
    {
        Host.World.LayerNames.Define(CellLayer, "GridCell");
        Host.World.LayerNames.Define(TapGroundLayer, "TapGround");
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 12f, -9f);
        camera.transform.LookAt(new Vector3(0f, 0f, 3f));
        camera.AddComponent<Camera>();
        for (var x = 0; x < 5; x++)
            for (var z = 0; z < 8; z++)
            {
                var cell = new GameObject($"Cell_{x}_{z}") { layer = CellLayer };
                cell.transform.position = new Vector3((x - 2) * 1.2f, 0f, z * 1.2f);
                cell.transform.eulerAngles = new Vector3(0f, 5f * z, 0f);
                cell.AddComponent<BoxCollider>().size = new Vector3(1f, 0.2f, 1f);
            }
        var ground = new GameObject("TapGround") { layer = TapGroundLayer };
        ground.transform.position = new Vector3(0f, -0.5f, -4f);
        ground.AddComponent<BoxCollider>().size = new Vector3(10f, 0.1f, 3f);
        new GameObject("Input").AddComponent<Prober>().Owner = this;
    }

    private sealed class Prober : Behaviour
    {
        public TouchQueries? Owner { get; set; }

        protected override void Update()
        {
            var camera = Camera.main!;
            var tapMask = LayerMask.GetMask("TapGround");
            var cellMask = LayerMask.GetMask("GridCell");
            var hits = 0;
            for (var i = 0; i < 20; i++)
            {
                var pointer = new Vector2(27f * i + 13f, 48f * i + 24f);
                var ray = camera.ScreenPointToRay(pointer);
                hits += Physics.Raycast(ray, out _, float.MaxValue, tapMask) ? 1 : 0;
                hits += Physics.Raycast(ray, out _, float.MaxValue, cellMask) ? 1 : 0;
                hits += Physics.SphereCast(ray, 0.5f, out _, float.MaxValue, cellMask) ? 1 : 0;
            }
            Owner!.Tally(hits);
        }
    }
}
