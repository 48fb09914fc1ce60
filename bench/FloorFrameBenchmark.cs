using Platform.Objects;
using Platform.Scenes;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor: every cell a top-level printer, the fastest speed level, a tap multiplier
/// of 5 and a printer dragged over its merge target, in the real game scene. Reports the frame cost
/// and allocation, then runs one simulated hour (the printer still held) and checks the number of
/// live objects stays flat.
/// </summary>
public sealed class FloorFrameBenchmark : IBenchmark
{
    public string Name => "floor-frame";
    public string Description => "16 level-10 printers, speed 20, taps x5, a drag under way; budget 200 us, 0 bytes a frame, flat objects over an hour";

    public bool Run()
    {
        using var host = BenchHost.Create();
        var drag = BusiestFloor.Load(host);
        var frame = FrameMeter.Measure(drag.Frame);
        Console.WriteLine($"{Name}: {BusiestFloor.Describe()}");
        var ok = FrameMeter.Report(Name, frame, 200);

        var before = LiveObjects();
        host.RunFor(3600f, BusiestFloor.Dt);
        var after = LiveObjects();
        var flat = after <= before;
        Console.WriteLine($"{Name}: live objects {before} before and {after} after one simulated hour -> {(flat ? "FLAT" : "GROWING")}");
        return ok && flat;
    }

    private static int LiveObjects() =>
        SceneManager.GetActiveScene().GetRootGameObjects().Sum(root => Count(root.transform));

    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.childCount; i++)
            n += Count(t.GetChild(i));
        return n;
    }
}
