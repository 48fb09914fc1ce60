/*
 * Checks that input events are queued and take effect at the start of a frame, and that down and
 * up edges last for just one frame. The mouse, key and text tests queue events on a host, call
 * Step and read the static Input class. The touch test works on a bare InputState and calls
 * BeginFrame in place of a host's step.
 */
using System.Numerics;
using Platform.Input;
using PlatformInput = Platform.Input.Input;

namespace Platform.Tests.Input;

public class InputTests
{
    [Fact]
    public void A_press_is_down_for_one_frame_held_until_released_and_up_for_one_frame()
    {
        using var f = new HostFixture();
        f.Host.PointerDown(10, 20);
        f.Host.Step(0.1f);
        Assert.True(PlatformInput.GetMouseButtonDown(0));
        Assert.True(PlatformInput.GetMouseButton(0));
        Assert.Equal(new Vector3(10, 20, 0), PlatformInput.mousePosition);
        // Moving during a held press changes the position but must not raise a second down edge.
        f.Host.PointerMove(30, 40);
        f.Host.Step(0.1f);
        Assert.False(PlatformInput.GetMouseButtonDown(0));
        Assert.True(PlatformInput.GetMouseButton(0));
        Assert.Equal(new Vector3(30, 40, 0), PlatformInput.mousePosition);
        f.Host.PointerUp(30, 40);
        f.Host.Step(0.1f);
        Assert.True(PlatformInput.GetMouseButtonUp(0));
        Assert.False(PlatformInput.GetMouseButton(0));
        f.Host.Step(0.1f);
        Assert.False(PlatformInput.GetMouseButtonUp(0));
    }

    [Fact]
    public void Keys_have_down_held_and_up_edges()
    {
        using var f = new HostFixture();
        f.Host.KeyDown(KeyCode.Space);
        f.Host.Step(0.1f);
        Assert.True(PlatformInput.GetKeyDown(KeyCode.Space) && PlatformInput.GetKey(KeyCode.Space));
        // A frame with no new events ends the down edge while the key stays held.
        f.Host.Step(0.1f);
        Assert.False(PlatformInput.GetKeyDown(KeyCode.Space));
        Assert.True(PlatformInput.GetKey(KeyCode.Space));
        f.Host.KeyUp(KeyCode.Space);
        f.Host.Step(0.1f);
        Assert.True(PlatformInput.GetKeyUp(KeyCode.Space));
        Assert.False(PlatformInput.GetKey(KeyCode.Space));
    }

    [Fact]
    public void Typed_characters_arrive_in_order_for_one_frame()
    {
        using var f = new HostFixture();
        f.Host.TypeText("a1");
        // Both calls come before the same step, so their text is joined; the step after it starts
        // with an empty string.
        f.Host.TypeText(".");
        f.Host.Step(0.1f);
        Assert.Equal("a1.", PlatformInput.inputString);
        f.Host.Step(0.1f);
        Assert.Equal("", PlatformInput.inputString);
    }

    [Fact]
    public void Touches_go_through_began_stationary_moved_and_ended()
    {
        var state = new InputState();
        state.QueueTouchDown(3, new Vector2(1, 1));
        state.BeginFrame();
        Assert.Equal(TouchPhase.Began, state.Touches.Single().phase);
        state.BeginFrame();
        Assert.Equal(TouchPhase.Stationary, state.Touches.Single().phase);
        state.QueueTouchMove(3, new Vector2(4, 5));
        state.BeginFrame();
        // The delta is the way travelled since the last position: (4, 5) - (1, 1) = (3, 4).
        Assert.Equal(new Touch(3, new Vector2(4, 5), new Vector2(3, 4), TouchPhase.Moved), state.Touches.Single());
        state.QueueTouchUp(3, new Vector2(4, 5));
        state.BeginFrame();
        Assert.Equal(TouchPhase.Ended, state.Touches.Single().phase);
        // An ended touch is still listed for one frame, so game code can see the release, and is
        // then dropped.
        state.BeginFrame();
        Assert.Empty(state.Touches);
    }
}
