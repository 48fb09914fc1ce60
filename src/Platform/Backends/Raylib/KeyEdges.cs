using Platform.Input;

namespace Platform.Backends.Raylib;

/// <summary>
/// The key events one poll of the window stands for. The window library keeps only each key's
/// state at the poll, so a press and release that both fall between two polls (a quick tap, or a
/// key sent by a tool) leave the state unchanged; its queue of pressed keys still holds the press,
/// which then becomes a down and an up in the same frame.
/// </summary>
internal static class KeyEdges
{
    private static readonly InputEventKind[] None = [];
    private static readonly InputEventKind[] Down = [InputEventKind.KeyDown];
    private static readonly InputEventKind[] Up = [InputEventKind.KeyUp];
    private static readonly InputEventKind[] Tap = [InputEventKind.KeyDown, InputEventKind.KeyUp];
    private static readonly InputEventKind[] UpThenDown = [InputEventKind.KeyUp, InputEventKind.KeyDown];
    private static readonly InputEventKind[] UpThenTap = [InputEventKind.KeyUp, InputEventKind.KeyDown, InputEventKind.KeyUp];

    /// <param name="wasDown">The key's state at the previous poll.</param>
    /// <param name="isDown">Its state at this poll.</param>
    /// <param name="pressQueued">Whether the library queued a press of it since the previous poll.</param>
    public static InputEventKind[] Of(bool wasDown, bool isDown, bool pressQueued) => (wasDown, isDown, pressQueued) switch
    {
        (false, true, _) => Down,
        (true, false, false) => Up,
        (true, false, true) => UpThenTap,
        (false, false, true) => Tap,
        (true, true, true) => UpThenDown,
        _ => None,
    };
}
