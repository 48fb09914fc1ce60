/*
 * Checks the queue between the window's mouse events and the game's input. Pressed and Released
 * record changes with their positions as they happen, Poll passes on at most one of them per
 * frame, and BeginFrame makes it visible in InputState. A click shorter than a frame is thus
 * spread over two frames. The pointer's current position is used only once no recorded change is
 * waiting.
 */
using System.Numerics;
using Platform.Backends.Raylib;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.Backends;

public sealed class PointerEdgesTests
{
    private static readonly Vector2 Press = new(100f, 200f);
    /// <summary>
    /// Far from the press, so a position taken from the wrong source shows.
    /// </summary>
    private static readonly Vector2 Later = new(400f, 700f);

    [Fact]
    public void A_press_and_release_between_two_polls_arrive_as_a_press_and_then_a_release_where_the_press_was()
    {
        var edges = new PointerEdges();
        var input = new InputState();
        edges.Pressed(Press);
        edges.Released(Press);

        edges.Poll(input, Later);
        input.BeginFrame();
        // The release is already recorded but held back, so the pointer counts as held for this
        // whole frame.
        Assert.True(input.PointerDown);
        Assert.True(input.PointerHeld);
        Assert.False(input.PointerUp);
        Assert.Equal(Press, input.PointerPosition);

        edges.Poll(input, Later);
        input.BeginFrame();
        Assert.False(input.PointerDown);
        Assert.True(input.PointerUp);
        Assert.False(input.PointerHeld);
        Assert.Equal(Press, input.PointerPosition);

        // Only then does the pointer move on to where it is now.
        edges.Poll(input, Later);
        input.BeginFrame();
        Assert.False(input.PointerDown || input.PointerUp || input.PointerHeld);
        Assert.Equal(Later, input.PointerPosition);
    }

    [Fact]
    public void Without_presses_a_poll_moves_the_pointer_only_when_it_moved()
    {
        var edges = new PointerEdges();
        var input = new InputState();

        edges.Poll(input, Later);
        input.BeginFrame();
        Assert.Equal(Later, input.PointerPosition);
        // Polls the same position again, which must neither move the pointer nor look like a
        // press.
        edges.Poll(input, Later);
        input.BeginFrame();
        Assert.False(input.PointerDown || input.PointerUp);
        Assert.Equal(Later, input.PointerPosition);
    }

    [Fact]
    public void A_burst_of_clicks_arrives_one_change_a_frame_and_one_past_the_capacity_still_ends_released()
    {
        var edges = new PointerEdges();
        var input = new InputState();
        // Capacity counts changes, not clicks, and a click is two changes, so this many clicks
        // record twice what fits.
        var clicks = PointerEdges.Capacity;
        for (var i = 0; i < clicks; i++)
        {
            edges.Pressed(Press);
            edges.Released(Press);
        }
        var downs = 0;
        var ups = 0;
        // Enough frames for every recorded change at one a frame, with two to spare, so nothing is
        // left waiting when the sums are checked.
        for (var frame = 0; frame < 2 * clicks + 2; frame++)
        {
            edges.Poll(input, Press);
            input.BeginFrame();
            Assert.False(input.PointerDown && input.PointerUp, $"frame {frame} has both a press and a release");
            downs += input.PointerDown ? 1 : 0;
            ups += input.PointerUp ? 1 : 0;
        }

        // Only whole clicks come through: half as many as were made, with as many releases as
        // presses. An odd press left over would keep the pointer held.
        Assert.Equal(clicks / 2, downs);
        Assert.Equal(clicks / 2, ups);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void A_button_clicked_between_two_frames_clicks_once()
    {
        using var f = new HostFixture();
        var clicks = new List<string>();
        var canvas = UiBuilder.ScreenCanvas();
        UiBuilder.Button(canvas, "buy", Vector2.Zero, new Vector2(300f, 200f), clicks);
        var centre = new Vector2(270f, 480f);
        var edges = new PointerEdges();
        f.Host.Step(f.Host.Options.FixedStep);

        // The window heard both between two frames, and the pointer has already left the button.
        edges.Pressed(centre);
        edges.Released(centre);
        // One frame for the press, one for the release and one for the move away, with one more in
        // which a second click would show.
        for (var frame = 0; frame < 4; frame++)
        {
            // The polled position is off the button all along, so the click can land only by the
            // position recorded with it.
            edges.Poll(f.Host.Input, Vector2.Zero);
            f.Host.Step(f.Host.Options.FixedStep);
        }

        Assert.Equal(["buy"], clicks);
        Assert.False(EventSystem.IsPointerOverUI());
    }
}
