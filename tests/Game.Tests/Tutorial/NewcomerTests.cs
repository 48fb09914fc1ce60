using System.Numerics;
using MintFloor.Scenes;
using Platform.Hosting;

namespace Game.Tests.Tutorial;

/// <summary>
/// A first-time player from a fresh data folder who knows nothing of the game and does only what the
/// screen shows: taps where the finger pulses (the button under it, if any), drags where it slides,
/// and waits while it is away, until a cash-out brings money in.
/// </summary>
public sealed class NewcomerTests
{
    /// <summary>How long the player watches before acting: a little over one slide of the finger.</summary>
    private const int LookFrames = 72;

    private static Vector2? FingerTip(GameHost host) => FingerSight.TipOf(host);

    /// <summary>The amount in the money pill: the label written as dollars drawn over the top of the screen.</summary>
    private static string Money(GameHost host) =>
        ScreenReader.ShownLabels(host).Single(l => ScreenReader.IsOnScreenCanvas(l) && l.text.StartsWith('$') && ScreenReader.CentreOf(l).Y > host.World.ScreenHeight * 0.92f).text.Trim();

    /// <summary>Watches the finger for a while: where it was seen, in order; empty while it is away.</summary>
    private static List<Vector2> Watch(GameHost host)
    {
        var seen = new List<Vector2>();
        for (var frame = 0; frame < LookFrames; frame++)
        {
            if (FingerTip(host) is { } tip)
                seen.Add(tip);
            host.Step(BootRun.Step);
        }
        return seen;
    }

    /// <summary>Does what the finger shows once; false while no finger shows.</summary>
    private static bool FollowFinger(GameHost host)
    {
        var seen = Watch(host);
        if (seen.Count == 0)
            return false;
        // The two places farthest apart are where a slide begins and ends; a pulse stays put.
        var (a, b) = seen.SelectMany(p => seen.Select(q => (p, q))).MaxBy(pair => Vector2.Distance(pair.p, pair.q));
        if (Vector2.Distance(a, b) > 10f)
        {
            host.Drag(a.X, a.Y, b.X, b.Y);
            return true;
        }
        var tip = seen[^1];
        // A finger on a button asks for that button: the player presses its middle.
        var button = ScreenReader.ShownButtons(host).Select(b => ScreenReader.RectOf(b)).Where(r => r.Contains(tip))
            .OrderBy(r => r.Size.X * r.Size.Y).Cast<ScreenReader.ScreenRect?>().FirstOrDefault();
        var at = button?.Centre ?? tip;
        host.Tap(at.X, at.Y);
        return true;
    }

    [Fact]
    public void A_newcomer_who_follows_the_finger_reaches_the_first_cash_out_and_a_restart_shows_no_tutorial()
    {
        using var folder = new TempFolder();
        using (var first = new BootRun(dataFolder: folder.Path))
        {
            first.RunToGameScene();
            var host = first.Host;
            Assert.Equal("$0", Money(host));
            var actions = 0;
            var idleLooks = 0;
            while (Money(host) == "$0")
            {
                if (FollowFinger(host))
                    (actions, idleLooks) = (actions + 1, 0);
                else
                    Assert.True(++idleLooks < 60, $"No finger for {idleLooks} looks after {actions} actions, and no money yet.");
                Assert.True(actions < 40, $"Still no money after {actions} actions.");
            }
            host.StepFrames(LookFrames);
            Assert.Null(FingerTip(host));
        }

        using var again = new BootRun(dataFolder: folder.Path);
        again.RunToGameScene();
        for (var frame = 0; frame < LookFrames * 2; frame++)
        {
            Assert.Null(FingerTip(again.Host));
            again.Host.Step(BootRun.Step);
        }
        Assert.NotNull(ScreenReader.FindLabel(again.Host, "TAP TO START"));
        Assert.Equal(GameScene.Name, Platform.Scenes.SceneManager.GetActiveScene().name);
    }
}
