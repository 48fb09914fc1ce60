/*
 * Checks how key polling is turned into key events. KeyEdges.Of takes the state at the last poll,
 * the state now and whether a press was queued between, and returns the events that explain all
 * three, which then feed an InputState.
 */
using Platform.Backends.Raylib;
using Platform.Input;

namespace Platform.Tests.Backends;

public sealed class KeyEdgesTests
{
    [Theory]
    [InlineData(false, false, false, "")]
    [InlineData(false, true, true, "KeyDown")]
    [InlineData(true, true, false, "")]
    [InlineData(true, false, false, "KeyUp")]
    // Pressed and released between two polls: the state never showed it, the press queue did.
    [InlineData(false, false, true, "KeyDown KeyUp")]
    // Released and pressed again between two polls while held.
    [InlineData(true, true, true, "KeyUp KeyDown")]
    [InlineData(true, false, true, "KeyUp KeyDown KeyUp")]
    public void A_poll_stands_for_the_key_events_between_it_and_the_last(bool wasDown, bool isDown, bool pressQueued, string expected)
    {
        // The events have to end in the polled state: held before, up now and a press queued can
        // only be up, down, up.
        Assert.Equal(expected, string.Join(' ', KeyEdges.Of(wasDown, isDown, pressQueued)));
    }

    [Fact]
    public void A_down_and_up_in_one_frame_read_as_pressed_and_released_that_frame()
    {
        var input = new InputState();
        foreach (var kind in KeyEdges.Of(false, false, true))
        {
            if (kind == InputEventKind.KeyDown)
                input.QueueKeyDown(KeyCode.Space);
            else
                input.QueueKeyUp(KeyCode.Space);
        }
        // The queued events show in the key queries once the frame begins, so this must come after
        // the loop.
        input.BeginFrame();

        Assert.True(input.GetKeyDown(KeyCode.Space));
        Assert.True(input.GetKeyUp(KeyCode.Space));
        // Both edges are true in this frame although the key ends up not held.
        Assert.False(input.GetKey(KeyCode.Space));
    }
}
