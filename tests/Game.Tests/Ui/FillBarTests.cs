/*
 * Checks the in-game fill bar on a live game screen: where it starts, how it tweens, when it
 * reports completion and how its material is coloured. Each test takes the bar from the screen,
 * sets its maximum and direction, then steps the host so the tween advances. Setup can be called
 * again on the same bar, which one test uses to start over with a new maximum.
 */
using Platform.Rendering;

namespace Game.Tests.Ui;

public sealed class FillBarTests
{
    [Theory]
    [InlineData(false, 0.5f, 0.5f, false)]
    [InlineData(false, 2f, 1f, true)]
    [InlineData(true, 0.5f, 0.5f, false)]
    [InlineData(true, 2f, 0f, true)]
    [InlineData(true, 0.25f, 0.75f, false)]
    public void A_bar_tweens_to_its_share_of_the_maximum_and_reports_only_a_full_bar(bool reversed, float value, float expectedFill, bool completes)
    {
        using var screen = new GameScreen();
        var bar = screen.InGame.FillBar!;
        var completions = 0;
        bar.OnComplete = () => completions++;
        bar.SetupFillBar(1f, reversed);
        // An ordinary bar starts empty at 0, a reversed one starts full at 1 and drains.
        Assert.Equal(reversed ? 1f : 0f, bar.fillImage!.fillAmount);

        bar.SetFillBar(value, 0.1f);
        screen.Host.Step(0.05f);
        var halfway = bar.fillImage.fillAmount;
        screen.Host.Step(0.05f);
        screen.Host.Step(0.05f);

        // The sample must lie strictly between start and target: reversed with value 0.25 goes
        // from 1 to 0.75, so 0.76 to 0.99 passes.
        Assert.InRange(halfway, Math.Min(expectedFill, reversed ? 1f : 0f) + 0.01f, Math.Max(expectedFill, reversed ? 1f : 0f) - 0.01f);
        Assert.Equal(expectedFill, bar.fillImage.fillAmount, 4);
        Assert.Equal(completes ? 1 : 0, completions);
    }

    [Fact]
    public void Changes_add_up_a_full_fill_takes_a_second_and_a_bar_of_no_maximum_stays_still()
    {
        using var screen = new GameScreen();
        var bar = screen.InGame.FillBar!;
        bar.SetupFillBar(4f, false);

        bar.ChangeFillBar(1f, 0f);
        bar.ChangeFillBar(2f, 0.1f);
        screen.Host.RunFor(0.3f, 0.1f);
        // The amounts add up to 1 + 2 = 3, and 3 of a maximum of 4 gives a fill of 0.75.
        Assert.Equal(3f, bar.currentAmount);
        Assert.Equal(0.75f, bar.fillImage!.fillAmount, 4);

        bar.SetupFillBar(1f, false);
        bar.Fill();
        screen.Host.RunFor(0.5f, 0.1f);
        Assert.InRange(bar.fillImage.fillAmount, 0.3f, 0.7f);
        screen.Host.RunFor(0.6f, 0.1f);
        Assert.Equal(1f, bar.fillImage.fillAmount, 4);

        // With a maximum of zero there is no share to compute, so the fill must stay at exactly 0.
        bar.SetupFillBar(0f, false);
        bar.SetFillBar(5f, 0.1f);
        screen.Host.RunFor(0.3f, 0.1f);
        Assert.Equal(0f, bar.fillImage.fillAmount);
    }

    [Fact]
    public void The_bar_is_painted_from_its_start_colour_on_the_left_to_its_end_colour_on_the_right()
    {
        using var screen = new GameScreen();
        var bar = screen.InGame.FillBar!;
        var material = bar.fillImage!.material;

        Assert.Equal(bar.startColor, material.GetColor(ShaderProperties.TopLeftColor));
        Assert.Equal(bar.startColor, material.GetColor(ShaderProperties.BottomLeftColor));
        Assert.Equal(bar.endColor, material.GetColor(ShaderProperties.TopRightColor));
        Assert.Equal(bar.endColor, material.GetColor(ShaderProperties.BottomRightColor));
        Assert.NotEqual(bar.startColor, bar.endColor);
    }
}
