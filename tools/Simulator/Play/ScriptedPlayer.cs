using System.Numerics;
using KTFerro.UI.Scripts.IncrementalUI;
using KT.Ferro.SceneManagement;
using MintFloor.TestSupport;
using Platform.Hosting;
using Platform.Physics;

namespace MintFloor.Simulator.Play;

/// <summary>
/// A player that acts on the running game only through the pointer, at the screen points the
/// camera and the UI's rectangles put things at, as a finger would. Each decision does one thing
/// (a gesture takes the frames it takes) or lets one frame pass.
/// </summary>
internal sealed class ScriptedPlayer
{
    // A gesture that changed nothing (a missed drop, a refused click) is not tried again at once,
    // so a fault in the game shows as a count in the report instead of a player stuck on one spot.
    private const double RetryAfterSeconds = 1.0;

    private readonly GameHost _host;
    private readonly Strategy _strategy;
    private double _nextTapAt;
    private double _mergeAgainAt;
    private double _buyAgainAt;

    public ScriptedPlayer(GameHost host, Strategy strategy) => (_host, _strategy) = (host, strategy);

    public int Merges { get; private set; }

    public int Purchases { get; private set; }

    public int CashOuts { get; private set; }

    public int Taps { get; private set; }

    /// <summary>Simulated seconds spent waiting for an interstitial to close.</summary>
    public double AdSeconds { get; private set; }

    /// <summary>Gestures that changed nothing, by kind: drops that did not merge, clicks that bought or cashed nothing.</summary>
    public Misses Missed { get; private set; }

    /// <summary>Taps the middle of the screen until the level plays ("TAP TO START" covers the floor until then).</summary>
    public void StartLevel()
    {
        _host.StepUntil(() =>
        {
            if (!LevelManager.IsLevelPlaying)
                _host.Tap(_host.World.ScreenWidth * 0.5f, _host.World.ScreenHeight * 0.5f);
            return LevelManager.IsLevelPlaying;
        }, "the level to start", maxFrames: 600);
    }

    /// <summary>One decision at simulated time <paramref name="now"/>, in seconds.</summary>
    public void Act(double now)
    {
        // An interstitial covers the whole screen until it closes itself; the player waits it out.
        if (FloorView.IsAdShowing)
        {
            _host.Step(_host.Options.FixedStep);
            AdSeconds += _host.Options.FixedStep;
            return;
        }
        if (TryCashOut())
            return;
        if (now >= _mergeAgainAt && TryMerge(now))
            return;
        if (now >= _buyAgainAt && TryBuy(now))
            return;
        if (_strategy.TapsPerSecond > 0f && now >= _nextTapAt && FloorView.TapGround is { } ground)
        {
            _host.TapWorld(TapPoint(ground));
            Taps++;
            _nextTapAt = now + 1.0 / _strategy.TapsPerSecond;
            return;
        }
        _host.Step(_host.Options.FixedStep);
    }

    /// <summary>Presses the screen's cash-out button once a rail is full; the revenue grows the moment the rails empty.</summary>
    private bool TryCashOut()
    {
        if (!FloorView.AnyRailFull || FloorView.CashOutButton is not { } button)
            return false;
        var revenue = FloorView.CumulativeRevenue;
        _host.TapUi(button);
        if (FloorView.CumulativeRevenue > revenue)
            CashOuts++;
        else
            Missed = Missed with { CashOuts = Missed.CashOuts + 1 };
        return true;
    }

    /// <summary>Drops a printer on another of its level, the lowest such pair first; two level-10 printers do not merge.</summary>
    private bool TryMerge(double now)
    {
        var pair = FloorView.Printers
            .Where(p => p.moneyRollType < MoneyRollType.Level10 && p.GridCell?.MoneyRoll == p && !p.IsRollingBack)
            .GroupBy(p => p.moneyRollType)
            .Where(g => g.Count() >= 2)
            .OrderBy(g => g.Key)
            .Select(g => g.Take(2).ToArray())
            .FirstOrDefault();
        if (pair is null)
            return false;
        var (held, target) = (pair[0], pair[1].GridCell!);
        _host.DragWorld(held.GridCell!.transform.position, target.transform.position);
        // The two old printers shrink away over a few frames; the target cell holds the new one at once.
        if (target.MoneyRoll is { } made && made != pair[1] && made.moneyRollType == held.moneyRollType + 1)
            Merges++;
        else
        {
            Missed = Missed with { Merges = Missed.Merges + 1 };
            _mergeAgainAt = now + RetryAfterSeconds;
        }
        return true;
    }

    /// <summary>Clicks the cheapest purchase the money covers: the printer card (while a cell is free), the speed card, a row's next cell.</summary>
    private bool TryBuy(double now)
    {
        var offer = Offers().Where(o => o.Price <= FloorView.Money).MinBy(o => o.Price);
        if (offer is null)
            return false;
        var progress = Progress();
        offer.Press(_host);
        if (Progress() != progress)
            Purchases++;
        else
        {
            Missed = Missed with { Purchases = Missed.Purchases + 1 };
            _buyAgainAt = now + RetryAfterSeconds;
        }
        return true;
    }

    // Every purchase raises one of the three tracks' levels.
    private static int Progress() => FloorView.UpgradeLevel(UpgradeType.Add) + FloorView.UpgradeLevel(UpgradeType.Speed) + FloorView.UpgradeLevel(UpgradeType.SlotUnlock);

    private static IEnumerable<Offer> Offers()
    {
        if (FloorView.Card(UpgradeType.Add) is { incrementalData: { } add } addCard && FloorView.HasFreeCell)
            yield return new Offer(add.CalculatePrice(), host => host.TapUi(addCard));
        if (FloorView.Card(UpgradeType.Speed) is { incrementalData: { } speed } speedCard && speedCard is not IncrementalFiniteCard { IsMaxedOut: true })
            yield return new Offer(speed.CalculatePrice(), host => host.TapUi(speedCard));
        foreach (var row in FloorView.RowsForSale)
            yield return new Offer(row.CurrentCellPrice, host => host.TapWorld(row.cellUnlockButton!.transform.position));
    }

    private static Vector3 TapPoint(Platform.Objects.GameObject ground) =>
        ground.GetComponent<BoxCollider>() is { } box ? box.bounds.center : ground.transform.position;

    private sealed record Offer(float Price, Action<GameHost> Press);
}
