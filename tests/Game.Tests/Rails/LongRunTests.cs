using KT.Ferro.Economy;
using Platform.Objects;
using Platform.Scenes;

namespace Game.Tests.Rails;

public sealed class LongRunTests
{
    private static int LiveObjects() => SceneManager.GetActiveScene().GetRootGameObjects().Sum(root => Count(root.transform));

    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.childCount; i++)
            n += Count(t.GetChild(i));
        return n;
    }

    [Fact]
    public void An_hour_of_the_busiest_floor_cashed_out_every_ten_seconds_credits_every_bill_cut_times_its_lids_and_keeps_the_object_count_flat()
    {
        const float step = 0.1f;
        using var scene = new FloorScene(FloorSave.Busiest, step);
        var (min, max) = Ui.GameScreen.ScreenRect(EngineObject.FindObjectOfType<CashOutButton>()!);
        var player = new PeriodicTap(scene.Host, (min + max) * 0.5f, 10f);
        var rails = scene.Rails.Stacks;
        var seen = rails.Select(_ => new HashSet<MoneyPaper>()).ToArray();
        var cut = 0;
        // Every cut bill rides its rail's queue for six frames on its way to the gate, so a look each frame sees them all.
        void Frame()
        {
            player.Frame();
            for (var lane = 0; lane < rails.Count; lane++)
            {
                foreach (var bill in rails[lane].PapersOnQueue)
                    if (!seen[lane].Contains(bill))
                        cut++;
                seen[lane] = [.. rails[lane].PapersOnQueue];
            }
        }

        for (var i = 0; i < 600; i++)
            Frame();
        var objects = LiveObjects();
        while (scene.Host.World.Clock.time < 3600f)
            Frame();
        // Last press at least five seconds ago: nothing in the pipe, the rails full and multiplied again.
        while (player.Taps == 0 || scene.Host.World.Clock.time % 10f is < 6f or > 9f)
            Frame();

        Assert.Equal(objects, LiveObjects());
        Assert.True(player.Taps >= 359, $"{player.Taps} cash-outs");
        Assert.All(rails, r => Assert.True(r.fullAlert!.activeSelf));
        var waiting = rails.Sum(r => r.PapersOnQueue.Count + r.moneyBalePackager!.CapacityCount + r.moneyBalePackager.HeldOverCount);
        // Every bill is worth 512 and every lid doubles (the printer-purchase level is 0, so every draw is 2).
        var credited = GameEconomy.PlayerMoney;
        Assert.Equal((double)(cut - waiting) * 512 * 2, (double)credited + scene.Rails.CalculateIncome());
        Assert.Equal(credited, StoredKeys.CumulativeRevenue);
    }
}
