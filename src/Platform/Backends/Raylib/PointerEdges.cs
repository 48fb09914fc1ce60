using System.Numerics;
using Platform.Input;

namespace Platform.Backends.Raylib;

/// <summary>
/// The primary button's presses and releases as the window reported them, handed to the input
/// model one a frame. The window library keeps only the button's state at each poll, so a press
/// and release that both fall between two polls (a trackpad tap, a click sent by a tool, a frame
/// slowed by load) would leave no trace; told of every change as it happens, this makes such a
/// click a press in one frame and a release in the next, each where the pointer was when it
/// happened, as a slower click is: a button's click and a floor tap then fire once. The pointer's
/// moves wait behind the changes still to be handed on, so a release is not read at a later place.
/// </summary>
internal sealed class PointerEdges
{
    /// <summary>
    /// Changes that may wait; more than a player makes in a few frames. Past it the newest change
    /// takes the place of the last waiting one, which keeps the last state the button's own.
    /// </summary>
    public const int Capacity = 16;

    private readonly Change[] _waiting = new Change[Capacity];
    private int _first;
    private int _count;
    private Vector2 _last = new(float.NaN);

    /// <param name="at">The pointer's position when the button went down (pixels, origin bottom-left).</param>
    public void Pressed(Vector2 at) => Add(new Change(true, at));

    /// <param name="at">The pointer's position when the button came up.</param>
    public void Released(Vector2 at) => Add(new Change(false, at));

    /// <summary>Once a frame: the oldest waiting change, or else a move to <paramref name="pointer"/> when it moved.</summary>
    public void Poll(InputState input, Vector2 pointer)
    {
        if (_count > 0)
        {
            var change = _waiting[_first];
            _first = (_first + 1) % Capacity;
            _count--;
            if (change.Down)
                input.QueuePointerDown(change.At);
            else
                input.QueuePointerUp(change.At);
            _last = change.At;
            return;
        }
        if (pointer != _last)
        {
            input.QueuePointerMove(pointer);
            _last = pointer;
        }
    }

    private void Add(Change change)
    {
        if (_count == Capacity)
        {
            _waiting[(_first + _count - 1) % Capacity] = change;
            return;
        }
        _waiting[(_first + _count) % Capacity] = change;
        _count++;
    }

    private readonly record struct Change(bool Down, Vector2 At);
}
