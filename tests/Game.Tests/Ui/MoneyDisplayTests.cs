/*
 * Tests the money display on a game screen seeded with a chosen balance, covering spends, credits,
 * refused amounts and the icons that fly with them. The balance in GameEconomy changes during the
 * call, while the label and icons catch up over later frames, so tests check the balance and the
 * visuals separately. Time moves only through the screen's host, and the checks between runs
 * depend on how much time has been stepped so far.
 */
using System.Numerics;
using KT.Ferro.Economy;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using Platform.Tweening;
using Platform.UI;

namespace Game.Tests.Ui;

public sealed class MoneyDisplayTests
{
    /// <summary>
    /// Icons are found by this exact name. If the spawned name changed, the counts would drop to
    /// zero and the checks that expect no icons would still pass.
    /// </summary>
    private const string IconName = "MoneyIcon(Clone)";

    /// <summary>
    /// The icon count is the amount rounded up and capped at six: 2.5 gives 3, 0.5 gives 1 and 100
    /// gives 6.
    /// </summary>
    [Theory]
    [InlineData(3f, 3)]
    [InlineData(2.5f, 3)]
    [InlineData(0.5f, 1)]
    [InlineData(100f, 6)]
    [InlineData(1000f, 6)]
    public void A_spend_takes_the_money_at_once_counts_the_label_down_and_throws_icons_a_tenth_apart(float amount, int icons)
    {
        using var screen = Seeded(2000f);
        var currency = screen.Currency;

        currency.SpendMoney(amount, true);

        Assert.Equal(2000f - amount, GameEconomy.PlayerMoney);
        // No frame has run yet, so the label still shows the old 2000 although the balance is
        // already debited.
        Assert.Equal("$2K", currency.moneyText!.text);
        Assert.Equal(1, ActiveIcons(currency.target!));
        screen.Host.RunFor(0.12f, 0.04f);
        // At 0.12 s the second icon, due at 0.1 s, is out but the third is not; an amount of 0.5
        // has only one to show.
        Assert.Equal(Math.Min(2, icons), ActiveIcons(currency.target!));
        screen.Host.RunFor(0.6f, 0.04f);
        Assert.Equal(icons, ActiveIcons(currency.target!));

        screen.Host.RunFor(1.5f, 0.04f);
        Assert.Equal(MoneyFormatter.FormatMoney(2000f - amount), currency.moneyText.text);
        Assert.Equal(0, ActiveIcons(currency.target!));
        // Finished icons stay as inactive children, and their alpha must be back at 1 or a reused
        // icon would start out faded.
        Assert.All(Icons(currency.target!), icon => Assert.Equal(1f, icon.GetComponent<Image>()!.color.a));
    }

    [Fact]
    public void A_spend_past_the_money_held_is_refused_and_changes_nothing()
    {
        using var screen = Seeded(50f);

        screen.Currency.SpendMoney(100f, true);
        screen.Host.RunFor(0.5f, 0.1f);

        Assert.Contains("Not enough money", screen.Fixture.LogsOf(LogType.Warning));
        Assert.Equal(50f, GameEconomy.PlayerMoney);
        Assert.Equal("$50 ", screen.Currency.moneyText!.text);
        Assert.Equal(0, ActiveIcons(screen.Currency.target!));
    }

    [Fact]
    public void A_credit_during_a_count_down_ends_it_at_the_debited_amount_and_then_shows_the_total()
    {
        using var screen = Seeded(100f);
        var label = screen.Currency.moneyText!;
        screen.Currency.SpendMoney(40f, false);
        screen.Host.RunFor(0.3f, 0.1f);
        // Captured in mid-count, so it must be neither the old $100 nor the debited $60. The
        // credit then arrives while that count is running, and 100 - 40 + 25 leaves 85.
        var counting = label.text;

        screen.Currency.AddMoney(25f, false);
        screen.Host.RunFor(2f, 0.1f);

        Assert.NotEqual("$60 ", counting);
        Assert.NotEqual("$100 ", counting);
        Assert.Equal(85f, GameEconomy.PlayerMoney);
        Assert.Equal("$85 ", label.text);
        Assert.False(Tweens.IsTweening("MoneyAnimation"));
    }

    [Fact]
    public void A_credit_of_nothing_keeps_the_money_but_punches_the_label_and_the_icon()
    {
        using var screen = Seeded(12.5f);
        var currency = screen.Currency;

        currency.AddMoney(0f, false);
        screen.Host.Step(0.05f);

        Assert.Equal(12.5f, GameEconomy.PlayerMoney);
        Assert.NotEqual(Vector3.One, currency.moneyText!.transform.localScale);
        Assert.NotEqual(Vector3.One, currency.target!.localScale);
        screen.Host.RunFor(0.3f, 0.05f);
        Assert.Equal(Vector3.One, currency.moneyText.transform.localScale);
        Assert.Equal(Vector3.One, currency.target.localScale);
        Assert.Equal("$12.5 ", currency.moneyText.text);
    }

    [Fact]
    public void An_animated_credit_flies_the_group_in_and_the_label_follows_after_five_sixths_of_the_animation()
    {
        using var screen = Seeded(10f);
        var currency = screen.Currency;
        var group = currency.moneyIconGroup!;

        currency.AddMoney(1500f, true);

        Assert.Equal(1510f, GameEconomy.PlayerMoney);
        Assert.True(group.gameObject.activeSelf);
        Assert.NotEmpty(group.anims);
        Assert.All(group.anims, a => Assert.True(a.gameObject.activeSelf));
        // The two runs bracket the label's change: it still shows the old amount at 1.2 s and the
        // new one by 1.3 s.
        screen.Host.RunFor(1.2f, 0.05f);
        Assert.Equal("$10 ", currency.moneyText!.text);
        screen.Host.RunFor(0.1f, 0.05f);
        Assert.Equal("$1.51K", currency.moneyText.text);

        screen.Host.RunFor(1.4f, 0.05f);
        Assert.All(group.anims, a => Assert.False(a.gameObject.activeSelf));
        // Each piece must be back at its starting position as well as hidden, so the next credit
        // can fly the same group again.
        Assert.All(group.anims, a => Assert.Equal(a.startPos, a.transform.position));
        Assert.Equal(Vector3.One, currency.target!.localScale);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-5f)]
    public void An_amount_that_is_negative_or_not_a_number_is_refused_with_a_clear_line(float amount)
    {
        using var screen = Seeded(30f);

        screen.Currency.AddMoney(amount, false);
        screen.Currency.SpendMoney(amount, true);
        screen.Currency.AddMoney(amount, Vector3.Zero, true);

        Assert.Equal(30f, GameEconomy.PlayerMoney);
        // Three calls, covering the spend and both credit overloads, must log one refusal each.
        Assert.Equal(3, screen.Fixture.LogsOf(LogType.Error).Count(l => l.Contains("refused an amount")));
        Assert.Equal("$30 ", screen.Currency.moneyText!.text);
    }

    /// <summary>
    /// A single flight uses one icon whatever the positive amount; several are rounded up and
    /// capped at ten, so 3.5 gives 4 and 50 gives 10. Zero sends none.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0)]
    [InlineData(3.5f, false, 1)]
    [InlineData(3.5f, true, 4)]
    [InlineData(0.5f, true, 1)]
    [InlineData(50f, true, 10)]
    public void Icons_from_a_world_point_fly_one_or_several_and_the_label_ends_on_the_total(float amount, bool multiple, int icons)
    {
        using var screen = Seeded(100f);
        var panel = screen.Currency.transform;

        screen.Currency.AddMoney(amount, new Vector3(0f, 0f, 0f), multiple);
        screen.Host.RunFor(0.5f, 0.02f);

        Assert.Equal(100f + amount, GameEconomy.PlayerMoney);
        // Counts inactive icons too, so one that has already landed within the half second is
        // still included.
        Assert.Equal(icons, Icons(panel).Count());
        screen.Host.RunFor(2.5f, 0.05f);
        Assert.Equal(0, ActiveIcons(panel));
        Assert.Equal(MoneyFormatter.FormatMoney(100f + amount), screen.Currency.moneyText!.text);
    }

    private static GameScreen Seeded(float money) => new(() => StoredSettings.SetFloat("PlayerMoney", money));

    /// <summary>
    /// Looks only at direct children, so callers must pass the transform the icons are parented to:
    /// the target for spends, the panel itself for credits from a world point.
    /// </summary>
    private static IEnumerable<GameObject> Icons(Transform parent) =>
        Enumerable.Range(0, parent.childCount).Select(parent.GetChild).Select(t => t.gameObject).Where(go => go.name == IconName);

    private static int ActiveIcons(Transform parent) => Icons(parent).Count(go => go.activeSelf);
}
