using System.Numerics;

namespace Platform.Input;

internal enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    KeyUp,
    TouchDown,
    TouchMove,
    TouchUp,
    Text,
}

/// <summary>One input event waiting for the next frame.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, KeyCode Key, int Finger, char Character = '\0');
