using System.Numerics;
using Platform.Input;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Turns the window's mouse, touch and key state into input events. The mouse is the primary
/// pointer; screen positions flip to a bottom-left origin. Its button's presses and releases come
/// as they happen when <see cref="HearButtons"/> could arrange it, else from its state at each poll.
/// </summary>
internal sealed class WindowInput
{
    private const int MaxTouches = 10;
    private const int KeySlots = 512;
    private readonly bool[] _touching = new bool[MaxTouches];
    private readonly bool[] _seen = new bool[MaxTouches];
    private readonly Vector2[] _lastTouch = new Vector2[MaxTouches];
    private readonly PointerEdges _pointer = new();
    private bool _buttonsHeard;

    // Indexed by the window library's key code.
    private readonly bool[] _pressQueued = new bool[KeySlots];

    /// <summary>
    /// Once the window is open: takes the primary button's presses and releases from the window as
    /// they happen, so a click shorter than a frame still arrives; says in the log when it cannot.
    /// </summary>
    public void HearButtons(Logger log)
    {
        _buttonsHeard = MouseButtonHook.TryInstall(_pointer, out var reason);
        if (!_buttonsHeard)
            log.Write(OperatingSystem.IsLinux() ? LogType.Warning : LogType.Log,
                $"A mouse click shorter than a frame may be lost: its press and release are read once a frame, since {reason}.");
    }

    public void Poll(InputState input, int screenHeight)
    {
        var mouse = Flip(Rl.GetMousePosition(), screenHeight);
        if (!_buttonsHeard)
        {
            if (Rl.IsMouseButtonPressed(MouseButton.Left))
                _pointer.Pressed(mouse);
            if (Rl.IsMouseButtonReleased(MouseButton.Left))
                _pointer.Released(mouse);
        }
        _pointer.Poll(input, mouse);

        PollTouches(input, screenHeight);

        PollKeys(input);
        PollText(input);
    }

    /// <summary>
    /// A frame before the window is there: nothing was pressed, and the pointer is where the window
    /// library places it until the window's first events, at the window's top-left corner.
    /// </summary>
    public void PollBeforeWindow(InputState input, int screenHeight) => _pointer.Poll(input, Flip(Vector2.Zero, screenHeight));

    private void PollKeys(InputState input)
    {
        Array.Clear(_pressQueued);
        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
            if ((uint)key < (uint)_pressQueued.Length)
                _pressQueued[key] = true;
        foreach (var (ours, window) in KeyMap.Pairs)
        {
            var isDown = Rl.IsKeyDown(window);
            var wasDown = Rl.IsKeyReleased(window) || (isDown && !Rl.IsKeyPressed(window));
            foreach (var kind in KeyEdges.Of(wasDown, isDown, _pressQueued[(int)window]))
            {
                if (kind == InputEventKind.KeyDown)
                    input.QueueKeyDown(ours);
                else
                    input.QueueKeyUp(ours);
            }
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

    internal static Vector2 Flip(Vector2 windowPosition, int screenHeight) => new(windowPosition.X, screenHeight - windowPosition.Y);
}
