/*
 * Checks what buying does to money, levels, labels, locks and logged events, for the upgrade cards
 * and for the buy buttons of the grid rows. Most tests build a started floor through Floor, which
 * seeds the money and any further save data, then click a card or a row button and compare the
 * state before and after, refusals included. The level-bar card is tried apart from the floor, in
 * the small LevelBarCard harness at the end. Both the floor and the harness hold a running host,
 * so each test disposes of its own.
 */
using KT.Ferro.Economy;
using KTFerro.UI.Scripts.IncrementalUI;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;

namespace Game.Tests.Floor;

/// <summary>The upgrade cards and the rows' buy buttons, clicked where the screen shows them.</summary>
public sealed class PurchaseTests
{
    /// <summary>
    /// Money and the caller's seed are stored inside the scene's callback, so the floor loads with
    /// them in place. The level is started here too, and the caller owns the returned scene.
    /// </summary>
    private static FloorScene Floor(float money, Action? seed = null)
    {
        var scene = new FloorScene(() =>
        {
            StoredSettings.SetFloat("PlayerMoney", money);
            seed?.Invoke();
        });
        scene.TapToStart();
        return scene;
    }

    /// <summary>
    /// Looks the card up through the manager singleton, so a floor must exist first; a type without
    /// a card fails in the test that asked for it.
    /// </summary>
    private static IncrementalCard Card(UpgradeType type) => Singleton<IncrementalManager>.Instance!.GetUpgradeCard(type)!;

    /// <summary>Presses and releases the pointer on a row's buy button, where the camera shows it on the floor.</summary>
    private static void ClickUnlock(FloorScene scene, int row) =>
        scene.Host.TapWorld(scene.Grid.gridRows[row].cellUnlockButton!.transform.position);

    /// <summary>
    /// The closing quote is part of the prefix, so a key that merely starts the same way does not
    /// match. Whole lines come back, which lets a test compare the logged level as well.
    /// </summary>
    private static string[] Events(FloorScene scene, string key) =>
        scene.Fixture.LogsOf(LogType.Log).Where(l => l.StartsWith($"Marlin event '{key}'", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void The_printer_card_is_free_for_two_levels_then_asks_its_price_and_refuses_what_the_money_does_not_cover()
    {
        using var scene = Floor(0f);
        var card = Card(UpgradeType.Add);
        // The label counts from 1 while CurrentIndex counts from 0, so an untouched card reads
        // Lv.1.
        Assert.Equal(("FREE", "Lv.1", false), (card.priceLabel!.text, card.levelLabel!.text, card.disabledCard!.activeSelf));

        scene.Click(card);
        Assert.Equal(MoneyRollType.Level01, scene.Roll(0, 3).moneyRollType);
        Assert.Equal(("FREE", "Lv.2"), (card.priceLabel.text, card.levelLabel.text));
        scene.Click(card);

        Assert.NotNull(scene.Cell(1, 3).MoneyRoll);
        // Two free purchases bring the index to 2, where the price becomes $10; with no money at
        // all, the card turns disabled in the same moment.
        Assert.Equal(("$10 ", "Lv.3", true), (card.priceLabel.text, card.levelLabel.text, card.disabledCard.activeSelf));

        scene.Click(card);
        // Gives a late purchase a few frames to show itself before the state is compared.
        scene.Host.StepFrames(5);

        Assert.Equal(2, scene.Rolls.MoneyRolls.Count);
        Assert.Equal(2, card.incrementalData!.CurrentIndex);
        Assert.Equal(0f, GameEconomy.PlayerMoney);
        // The refused third click must leave no event behind, so only the two real purchases are
        // logged.
        Assert.Equal(["Marlin event 'buttonClicked_Add' level 1", "Marlin event 'buttonClicked_Add' level 2"], Events(scene, "buttonClicked_Add"));
    }

    [Fact]
    public void The_printer_card_on_a_full_floor_charges_nothing_and_floats_no_space_left_above_itself()
    {
        using var scene = Floor(500f, () =>
        {
            // Cells 12 to 15 are the front row, the cells open on a new floor, so no room is left.
            for (var cell = 12; cell < 16; cell++)
                FloorSave.Roll(cell, 0);
        });
        var card = Card(UpgradeType.Add);
        // Puts the card past its two free levels, so a purchase made by mistake would show up in
        // the money.
        card.incrementalData!.CurrentIndex = 4;

        scene.Click(card);

        Assert.Equal(500f, GameEconomy.PlayerMoney);
        Assert.Equal(4, card.incrementalData.CurrentIndex);
        Assert.Equal(4, scene.Rolls.MoneyRolls.Count);
        Assert.Empty(Events(scene, "buttonClicked_Add"));
        // Only active texts count, and Single also fails if the click floats more than one.
        var floating = scene.Host.World.FindObjectsOfType<Floating>().Single(f => f.gameObject.activeInHierarchy);
        Assert.Equal(IncrementalAddCard.NoSpaceText, floating.contentLabel!.text);
        // Above the card, and whole inside the window although the card stands at its edge.
        var at = PointerGestures.ScreenPointOf(floating.transform.position);
        var (min, max) = Ui.GameScreen.ScreenRect(card);
        Assert.InRange(at.Y, (min.Y + max.Y) * 0.5f, scene.Host.World.ScreenHeight);
        // Half the label's width in world units: the rect's own width is multiplied by the text's
        // scale in the world. The two edges are then projected to the screen to see that neither
        // is cut off.
        var halfText = floating.contentLabel.rectTransform.rect.width * 0.5f * floating.transform.lossyScale.X;
        var left = PointerGestures.ScreenPointOf(floating.transform.position - new System.Numerics.Vector3(halfText, 0f, 0f));
        var right = PointerGestures.ScreenPointOf(floating.transform.position + new System.Numerics.Vector3(halfText, 0f, 0f));
        Assert.InRange(left.X, 0f, at.X);
        Assert.InRange(right.X, at.X, scene.Host.World.ScreenWidth);
        Assert.InRange(at.X, 0f, max.X);
    }

    [Fact]
    public void Buying_speed_spends_the_level_price_speeds_the_clock_and_reports_the_new_level()
    {
        using var scene = Floor(100f, () => FloorSave.SpeedLevel(2));
        var card = Card(UpgradeType.Speed);
        // Index 2 reads as Lv.3 and costs $30, which leaves 70 of the 100.
        Assert.Equal(("$30 ", "Lv.3"), (card.priceLabel!.text, card.levelLabel!.text));
        var before = scene.Clock.TimerBaseWithIncrementals;

        scene.Click(card);

        Assert.Equal(70f, GameEconomy.PlayerMoney);
        Assert.Equal(("$40 ", "Lv.4"), (card.priceLabel.text, card.levelLabel.text));
        // One speed level shortens the clock's period to nine tenths of what it was.
        Assert.Equal(before * 0.9f, scene.Clock.TimerBaseWithIncrementals, 4);
        // The event carries the index after the purchase, 3, while the label already shows the
        // next level, Lv.4.
        Assert.Equal(["Marlin event 'buttonClicked_Speed' level 3"], Events(scene, "buttonClicked_Speed"));
    }

    /// <summary>
    /// A limit of -1 means no limit, so a card at index 30 still sells.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 4, false)]
    [InlineData(-1, 30, false)]
    public void A_finite_card_is_maxed_from_its_top_level_on_and_then_refuses_every_click(int maxLevel, int index, bool maxed)
    {
        using var scene = Floor(1_000_000f, () => FloorSave.SpeedLevel(index));
        // With two dollar signs only double braces interpolate, so the single ones stay part of
        // the JSON. The limit arrives after the floor is built, and the card has to follow it.
        scene.Fixture.LoadRemote($$"""{ "speed_max-level": "{{maxLevel}}" }""");
        var card = (IncrementalFiniteCard)Card(UpgradeType.Speed);

        Assert.Equal(maxed, card.IsMaxedOut);
        Assert.Equal(maxed, card.maxText!.activeSelf);
        Assert.Equal(!maxed, card.closeOnMax.Single().activeSelf);
        Assert.Equal(maxed, card.disabledCard!.activeSelf);

        scene.Click(card);

        Assert.Equal(maxed ? index : index + 1, card.incrementalData!.CurrentIndex);
        // A million is held exactly by a float, so plain equality tells whether anything was
        // charged.
        Assert.Equal(maxed, GameEconomy.PlayerMoney == 1_000_000f);
        // One below the top, the purchase reaches it.
        Assert.Equal(maxLevel == index + 1 || maxed, card.IsMaxedOut);
    }

    /// <summary>
    /// The index is the number of lit segments, counted from the first. With a limit of 5 this card
    /// is maxed at index 4, with bars 0 to 3 lit, and spare segments raise no error.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 4, new[] { 0, 1, 2, 3 }, true)]
    [InlineData(5, 5, 2, new[] { 0, 1 }, false)]
    [InlineData(6, 5, 0, new int[0], false)]
    public void A_level_bar_card_lights_a_segment_per_level_and_is_maxed_at_its_last_segment(int segments, int maxLevel, int index, int[] lit, bool maxed)
    {
        using var card = new LevelBarCard(segments, maxLevel, index);

        Assert.Equal(lit, Enumerable.Range(0, segments).Where(i => card.Card.levelBarObjects[i].activeSelf));
        Assert.Equal(maxed, card.Card.IsMaxedOut);
        Assert.Empty(card.Fixture.LogsOf(LogType.Error));
    }

    [Fact]
    public void A_level_bar_card_with_fewer_segments_than_levels_says_so_and_lights_nothing()
    {
        using var card = new LevelBarCard(3, 5, 2);

        // Index 2 would light two bars if there were enough of them; with three for five levels
        // the card logs the error and leaves them all dark.
        Assert.All(card.Card.levelBarObjects, bar => Assert.False(bar.activeSelf));
        Assert.Contains("Max level should be less or equal than total level bar objects!", card.Fixture.LogsOf(LogType.Error));
    }

    [Fact]
    public void The_open_row_sells_its_cells_from_the_left_at_the_rising_cell_price_and_its_last_opens_the_row_behind()
    {
        using var scene = Floor(1000f);
        var rows = scene.Grid.gridRows;

        for (var column = 0; column < 4; column++)
        {
            // Checked before each click as well, so that a cell opened too early by the previous
            // purchase is caught.
            Assert.False(scene.Cell(column, 2).IsUnlocked);
            ClickUnlock(scene, 2);
            Assert.True(scene.Cell(column, 2).IsUnlocked);
            Assert.Equal(column, rows[2].LastUnlocked);
            // For the last column the range is empty and the check passes by itself.
            Assert.All(Enumerable.Range(column + 1, 3 - column), later => Assert.False(scene.Cell(later, 2).IsUnlocked));
        }

        Assert.Equal(1000f - 10f - 20f - 30f - 40f, GameEconomy.PlayerMoney);
        Assert.False(rows[2].canvas!.activeSelf);
        Assert.True(rows[1].canvas!.activeSelf);
        // The price goes on rising across rows: after 10, 20, 30 and 40, the first cell of row 1
        // costs 50.
        Assert.Equal("$50 ", rows[1].priceLabel!.text);
    }

    /// <summary>
    /// A stored -1 means that nothing is sold yet, so the first two rows fail on money alone. The
    /// -5 leaves no cell to sell even with money to spare.
    /// </summary>
    [Theory]
    [InlineData(0f, -1)]
    [InlineData(5f, -1)]
    [InlineData(1000f, -5)]
    public void A_row_button_refuses_without_the_money_or_a_cell_to_sell_and_takes_nothing(float money, int lastUnlocked)
    {
        using var scene = Floor(money, () => FloorSave.Row(2, lastUnlocked));
        var button = scene.Grid.gridRows[2].cellUnlockButton!;
        // The disabled look follows the money only, so in the -5 case the button looks open and
        // the click itself has to be refused.
        Assert.Equal(money < 10f, button.disabled!.activeSelf);

        ClickUnlock(scene, 2);

        Assert.Equal(money, GameEconomy.PlayerMoney);
        Assert.All(Enumerable.Range(0, 4), column => Assert.False(scene.Cell(column, 2).IsUnlocked));
        Assert.Equal(lastUnlocked, scene.Grid.gridRows[2].LastUnlocked);
    }

    /// <summary>A level-bar card on its own, over a speed track at a chosen level.</summary>
    private sealed class LevelBarCard : IDisposable
    {
        public LevelBarCard(int segments, int maxLevel, int index)
        {
            // The fixture comes first because the card is instantiated and stepped in its world.
            Fixture = new GameHostFixture();
            var track = new IncrementalData { upgradeType = UpgradeType.Speed, MaxLevel = maxLevel, CurrentIndex = index };
            Card = EngineObject.Instantiate(new Prefab("LevelBarCard", () =>
            {
                var root = new GameObject("LevelBarCard");
                var card = root.AddComponent<IncrementalLevelBarCard>();
                // The track is set while the prefab is being built, so the card has its level
                // before its first frame.
                card.incrementalData = track;
                for (var i = 0; i < segments; i++)
                {
                    var bar = new GameObject("Bar" + i);
                    bar.transform.SetParent(root.transform, false);
                    // Bars start switched off, so any bar found lit was lit by the card.
                    bar.SetActive(false);
                    card.levelBarObjects.Add(bar);
                }
                return root;
            })).GetComponent<IncrementalLevelBarCard>()!;
            // One frame lets the card read its track and set its bars before a test looks at them.
            Fixture.Host.Step(0.1f);
        }

        public GameHostFixture Fixture { get; }

        public IncrementalLevelBarCard Card { get; }

        public void Dispose() => Fixture.Dispose();
    }
}
