/*
 * Runs a scene seeded with sixteen rolls of ten levels for 1800 frames, then checks that no
 * warning or error was logged, that no roll or level was lost, and that each roll still has paper
 * queued.
 */
using Platform.Logging;

namespace Game.Tests.Floor;

public sealed class GameSceneTests
{
    [Fact]
    public void A_seeded_floor_runs_a_minute_without_a_logged_problem()
    {
        using var scene = new FloorScene(() =>
        {
            for (var i = 0; i < 16; i++)
                FloorSave.Roll(i, i % 10);
        });

        scene.Host.RunFor(60f, 1f / 30f);

        Assert.DoesNotContain(scene.Fixture.Logs, l => l.Kind is LogType.Warning or LogType.Error or LogType.Exception);
        Assert.Equal(16, scene.Rolls.MoneyRolls.Count);
        Assert.Equal(Enumerable.Range(0, 10).Select(l => (MoneyRollType)l), scene.Rolls.MoneyRolls.Select(r => r.moneyRollType).Distinct().Order());
        Assert.All(scene.Rolls.MoneyRolls, r => Assert.NotEmpty(r.paperQueue));
    }
}
