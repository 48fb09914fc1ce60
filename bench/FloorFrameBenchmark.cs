using KT.Ferro.Economy;
using Platform.Hosting;
using Platform.Objects;
using Platform.Scenes;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor (see <see cref="BusiestFloor"/>) played by one scripted finger. Reports the
/// frame cost and allocation (the frames that write the settings file included), then runs one simulated
/// hour and checks the number of live objects stays flat and, where the finger cashes out, that
/// the money keeps coming in.
/// </summary>
public sealed class FloorFrameBenchmark(string name, string finger, Func<GameHost, Action> play, bool cashesOut) : IBenchmark
{
    public string Name => name;
    public string Description => $"16 level-10 printers, speed 20, taps x5, {finger}; budget 200 us, 0 bytes a frame, flat objects over an hour";

    public bool Run()
    {
        using var host = BenchHost.Create();
        BusiestFloor.Load(host);
        var frame = play(host);
        Console.WriteLine($"{Name}: {BusiestFloor.Describe()}");

        // Rounds of 2,400 frames: four cash-outs each, their refills, and the settings writes they cause.
        var cost = FrameMeter.Measure(frame, warmupFrames: 6000, frames: 2400);
        var ok = FrameMeter.Report(Name, cost, 200);

        var before = LiveObjects();
        var moneyBefore = GameEconomy.PlayerMoney;
        for (var i = 0; i < (int)(3600f / BusiestFloor.Dt); i++)
            frame();
        var after = LiveObjects();
        var flat = after <= before;
        var earned = GameEconomy.PlayerMoney - moneyBefore;
        Console.WriteLine($"{Name}: live objects {before} before and {after} after one simulated hour -> {(flat ? "FLAT" : "GROWING")}; {MoneyFormatter.FormatMoney(earned)} credited in the hour");
        return ok && flat && (!cashesOut || earned > 0f);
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
