using System.Numerics;
using Platform.Hosting;

namespace Platform.Input;

/// <summary>
/// This frame's input, read statically. Button 0 is the primary pointer (the mouse's left
/// button or the first finger); positions are screen pixels, origin bottom-left.
/// </summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    public static Vector3 mousePosition
    {
        get
        {
            var p = State.PointerPosition;
            return new Vector3(p.X, p.Y, 0f);
        }
    }

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    public static int touchCount => State.Touches.Count;
    public static Touch GetTouch(int index) => State.Touches[index];

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>The characters typed since the last frame; empty when none.</summary>
    public static string inputString => State.TypedText;
}
