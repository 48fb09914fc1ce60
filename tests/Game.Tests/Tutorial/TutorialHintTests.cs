using System.Numerics;
using KT.Ferro;
using Platform.Timing;
using Platform.Tweening;

namespace Game.Tests.Tutorial;

/// <summary>The hint pieces beside the tutorial: the holder of three hints, the scripted hand and the squeezing hand cursor.</summary>
public sealed class TutorialHintTests
{
    [Fact]
    public void The_holder_shows_and_hides_each_of_its_three_hints()
    {
        using var scene = new FloorScene();
        var hints = Singleton<FtueUI>.Instance!;
        Assert.All(new[] { hints.joystickFtue, hints.pathDragDropFtue, hints.dragFtue }, hint => Assert.False(hint!.activeSelf));

        hints.DragDropFtue(true);
        hints.DragFtue(true);
        Assert.Equal((true, true, false), (hints.pathDragDropFtue!.activeSelf, hints.dragFtue!.activeSelf, hints.joystickFtue!.activeSelf));
        hints.DragFtue(false);
        Assert.False(hints.dragFtue.activeSelf);
    }

    [Fact]
    public void The_scripted_hand_walks_at_real_pace_whatever_the_time_scale_presses_where_told_and_goes_home_when_disabled()
    {
        using var scene = new FloorScene(step: 0.05f);
        var hints = Singleton<FtueUI>.Instance!;
        var path = hints.pathDragDropFtue!.GetComponent<PathFtue>()!;
        var hand = path.handT!;
        Time.timeScale = 0.25f;
        hints.DragDropFtue(true);
        scene.Host.StepFrames(1);
        var (first, second) = (path.points[0].targetPos, path.points[1].targetPos);
        Assert.True(Vector2.Distance(first, second) > 50f);
        Assert.Equal(first, hand.anchoredPosition);

        // At the first point it presses (a tilt over 0.4 s, after 0.3 s it moves on), then walks to the second at 300 units a second.
        scene.Host.RunFor(0.3f, 0.05f);
        Assert.NotEqual(Vector3.Zero, hand.transform.localEulerAngles);
        var walk = Vector2.Distance(first, second) / 300f;
        scene.Host.RunFor(0.1f + walk * 0.5f, 0.05f);
        Assert.InRange(Vector2.Distance(hand.anchoredPosition, first), 1f, Vector2.Distance(first, second) - 1f);
        scene.Host.RunFor(walk * 0.5f, 0.05f);
        Assert.True(Vector2.Distance(hand.anchoredPosition, second) < 1f, $"{hand.anchoredPosition} is not on {second}");
        // It lets go there (0.2 s), and without a loop back it jumps to the first point to start again.
        scene.Host.RunFor(0.3f, 0.05f);
        Assert.Equal(first, hand.anchoredPosition);

        hints.DragDropFtue(false);
        Assert.Equal((first, Vector3.Zero), (hand.anchoredPosition, hand.transform.localEulerAngles));
        Assert.False(Tweens.IsTweening(PathFtue.TweenId));
        Time.timeScale = 1f;
    }

    [Fact]
    public void The_hand_cursor_squeezes_while_the_pointer_is_down()
    {
        using var scene = new FloorScene();
        var cursor = Singleton<FtueUI>.Instance!.joystickFtue!;
        cursor.SetActive(true);
        Assert.NotNull(cursor.GetComponent<HandInputController>());

        scene.Host.PointerDown(10f, 10f);
        scene.Host.RunFor(0.3f, 0.1f);
        Assert.Equal(new Vector3(0.75f), cursor.transform.localScale);
        scene.Host.PointerUp(10f, 10f);
        scene.Host.RunFor(0.3f, 0.1f);
        Assert.Equal(Vector3.One, cursor.transform.localScale);
    }
}
