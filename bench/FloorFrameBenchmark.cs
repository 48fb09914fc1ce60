using KT.Ferro.Economy;
using Platform.Objects;
using Platform.Scenes;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor: every cell a top-level printer, the fastest speed level and a tap multiplier
/// of 5, in the real game scene, with its rails filling and a cash-out every ten seconds. Reports the
/// frame cost and allocation (the settings file's writes counted apart), then runs one simulated
/// hour and checks the number of live objects stays flat and the money keeps coming in.
/// </summary>
public sealed class FloorFrameBenchmark : IBenchmark
{
    public string Name => "floor-frame";
    public string Description => "16 level-10 printers, speed 20, taps x5, rails filling, a cash-out every 10 s; budget 200 us, 0 bytes a frame, flat objects over an hour";

    public bool Run()
    {
        using var host = BenchHost.Create();
        var printers = BusiestFloor.Load(host);
        Console.WriteLine($"{Name}: {printers} printers on the floor");

        var player = BusiestFloor.CashOutPresses(host);
        var store = host.World.Settings;
        // Rounds of 2,400 frames: four cash-outs each, and their refills.
        var frame = FrameMeter.Measure(player.Frame, warmupFrames: 6000, frames: 2400, setAside: () => store.WriteAllocatedBytes);
        var ok = FrameMeter.Report(Name, frame, 200);

        var before = LiveObjects();
        var moneyBefore = GameEconomy.PlayerMoney;
        for (var i = 0; i < (int)(3600f / BusiestFloor.Dt); i++)
            player.Frame();
        var after = LiveObjects();
        var flat = after <= before;
        var earned = GameEconomy.PlayerMoney - moneyBefore;
        Console.WriteLine($"{Name}: live objects {before} before and {after} after one simulated hour -> {(flat ? "FLAT" : "GROWING")}; {player.Taps} cash-outs in all, {MoneyFormatter.FormatMoney(earned)} credited in the hour");
        return ok && flat && earned > 0f;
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
