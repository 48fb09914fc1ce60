/*
 * Checks the tween shortcuts on images, labels, groups and rectangles. Tweens start on a component
 * and advance only while the host runs frames, so a test drives them with RunFor and then reads
 * the component's values. It also covers how tweens are found by their target and how they end.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void A_fade_changes_only_the_alpha_even_when_the_colour_changes_meanwhile()
    {
        using var f = new HostFixture();
        var image = UiBuilder.Image(UiBuilder.ScreenCanvas(), "icon", Vector2.Zero, new Vector2(10, 10), Color.red);

        image.DOFade(0f, 1f).SetEase(Ease.Linear);
        f.Host.RunFor(0.5f, 0.1f);
        // The colour changes halfway through the fade but keeps the alpha reached so far. A tween
        // that wrote back the whole colour would bring the red back in the frames that follow.
        image.color = Color.green with { a = image.color.a };
        // Together 1.1 seconds run, a little more than the fade's one second, so it finishes
        // despite rounding in the steps.
        f.Host.RunFor(0.6f, 0.1f);

        Assert.Equal(Color.green with { a = 0f }, image.color);
    }

    [Fact]
    public void The_shortcuts_reach_their_end_values()
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var bar = UiBuilder.Image(canvas, "bar", Vector2.Zero, new Vector2(10, 10));
        var label = UiBuilder.Centred(canvas, "money", Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<Label>();
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        var rect = bar.rectTransform;

        bar.DOFillAmount(0.25f, 0.3f);
        label.DOColor(Color.yellow, 0.3f);
        group.DOFade(0.5f, 0.3f);
        // The x and y tweens run on one rectangle at once. Each must write only its own axis, or
        // one would undo the other.
        rect.DOAnchorPosX(40f, 0.3f);
        rect.DOAnchorPosY(-60f, 0.3f);
        rect.DOSizeDelta(new Vector2(300, 20), 0.3f);
        f.Host.RunFor(0.5f, 0.1f);

        // The run lasts 0.5 seconds against 0.3 for the tweens, so the exact comparisons also show
        // that the values stop at the end without overshooting.
        Assert.Equal(0.25f, bar.fillAmount);
        Assert.Equal(Color.yellow, label.color);
        Assert.Equal(0.5f, group.alpha);
        Assert.Equal(new Vector2(40, -60), rect.anchoredPosition);
        Assert.Equal(new Vector2(300, 20), rect.sizeDelta);
    }

    [Fact]
    public void Tweens_answer_to_their_component_and_stop_when_it_is_destroyed()
    {
        using var f = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var finger = UiBuilder.Image(canvas, "finger", Vector2.Zero, new Vector2(10, 10));
        var card = UiBuilder.Image(canvas, "card", Vector2.Zero, new Vector2(10, 10));

        // With -1 the tween loops without end, so only destroying its object can stop it.
        finger.rectTransform.DOAnchorPos(new Vector2(100, 100), 1f).SetLoops(-1);
        card.DOFade(0f, 1f);
        Assert.True(Tweens.IsTweening(finger.rectTransform));

        // The return value is the number of tweens completed. Completing jumps to the end value at
        // once, before any frame runs.
        Assert.Equal(1, Tweens.Complete(card));
        Assert.Equal(0f, card.color.a);
        EngineObject.Destroy(finger.gameObject);
        f.Host.RunFor(0.3f, 0.1f);

        Assert.False(Tweens.IsTweening(finger.rectTransform));
        // The count spans all targets, so the completed fade must be gone as well as the looping
        // move.
        Assert.Equal(0, Tweens.TotalPlaying);
    }
}
