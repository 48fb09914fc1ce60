using System.Numerics;
using Platform.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Turns the window's mouse, touch and key state into input events. The mouse is the primary
/// pointer; screen positions flip to a bottom-left origin.
/// </summary>
internal sealed class WindowInput
{
    private const int MaxTouches = 10;
    private const int KeySlots = 512;
    private readonly bool[] _touching = new bool[MaxTouches];
    private readonly bool[] _seen = new bool[MaxTouches];
    private readonly Vector2[] _lastTouch = new Vector2[MaxTouches];
    private readonly bool[] _pressedThisFrame = new bool[KeySlots];
    private Vector2 _lastMouse = new(float.NaN);

    public void Poll(InputState input, int screenHeight)
    {
        var mouse = Flip(Rl.GetMousePosition(), screenHeight);
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
            input.QueuePointerDown(mouse);
        else if (mouse != _lastMouse)
            input.QueuePointerMove(mouse);
        if (Rl.IsMouseButtonReleased(MouseButton.Left))
            input.QueuePointerUp(mouse);
        _lastMouse = mouse;

        PollTouches(input, screenHeight);

        PollKeys(input);
        PollText(input);
    }

    /// <summary>
    /// Keys pressed and released. A key that went down and up again between two frames (a quick
    /// tap, keys sent by another program) shows in neither state the window compares, only in its
    /// queue of pressed keys, so that queue is read too and such a key arrives as a press and a release.
    /// </summary>
    private void PollKeys(InputState input)
    {
        Array.Clear(_pressedThisFrame);
        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
            if ((uint)key < KeySlots)
                _pressedThisFrame[key] = true;
        foreach (var (ours, window) in KeyMap.Pairs)
        {
            var queued = (uint)window < KeySlots && _pressedThisFrame[(int)window];
            var down = Rl.IsKeyDown(window);
            if (Rl.IsKeyPressed(window) || queued)
                input.QueueKeyDown(ours);
            if (Rl.IsKeyReleased(window) || (queued && !down))
                input.QueueKeyUp(ours);
        }
    }

    /// <summary>Typed characters as the keyboard layout makes them; those outside the basic plane are left out.</summary>
    private static void PollText(InputState input)
    {
        for (var code = Rl.GetCharPressed(); code != 0; code = Rl.GetCharPressed())
            if (code is > 0 and <= char.MaxValue && !char.IsSurrogate((char)code))
                input.QueueText((char)code);
    }

    /// <summary>
    /// Real touch points. The desktop window also reports the held mouse as one touch; that one is
    /// left out so the mouse does not count twice.
    /// </summary>
    private void PollTouches(InputState input, int screenHeight)
    {
        var count = Math.Min(Rl.GetTouchPointCount(), MaxTouches);
        if (count == 1 && Rl.IsMouseButtonDown(MouseButton.Left))
            count = 0;
        Array.Clear(_seen);
        for (var i = 0; i < count; i++)
        {
            var id = Rl.GetTouchPointId(i);
            if ((uint)id >= MaxTouches)
                continue;
            var position = Flip(Rl.GetTouchPosition(i), screenHeight);
            _seen[id] = true;
            if (!_touching[id])
                input.QueueTouchDown(id, position);
            else if (position != _lastTouch[id])
                input.QueueTouchMove(id, position);
            _touching[id] = true;
            _lastTouch[id] = position;
        }
        for (var id = 0; id < MaxTouches; id++)
        {
            if (!_touching[id] || _seen[id])
                continue;
            _touching[id] = false;
            input.QueueTouchUp(id, _lastTouch[id]);
        }
    }

    private static Vector2 Flip(Vector2 windowPosition, int screenHeight) => new(windowPosition.X, screenHeight - windowPosition.Y);
}
