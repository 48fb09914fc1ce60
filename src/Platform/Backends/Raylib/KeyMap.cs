/*
 * Builds, once at type initialisation, a table pairing each supported key code with its window
 * key, from a hand-written list followed by computed runs of digits and letters.
 */
using Platform.Input;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>Our key codes and the window's keys they come from.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The array is shared and its elements stay writable, so callers must only read it.
    /// </summary>
    public static readonly (KeyCode Ours, KeyboardKey Window)[] Pairs = Build();

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var pairs = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.F1, KeyboardKey.F1),
            (KeyCode.F2, KeyboardKey.F2), (KeyCode.F3, KeyboardKey.F3), (KeyCode.F4, KeyboardKey.F4), (KeyCode.F5, KeyboardKey.F5),
            (KeyCode.F12, KeyboardKey.F12), (KeyCode.BackQuote, KeyboardKey.Grave),
        };
        // Adding the offset needs both enums to number their digits consecutively: i = 3 pairs
        // Alpha0 + 3 with Zero + 3.
        for (var i = 0; i <= 9; i++)
            pairs.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        // Letters rely on the same consecutive order, from offset 0 for A to 25 for the last.
        for (var i = 0; i < 26; i++)
            pairs.Add((KeyCode.A + i, KeyboardKey.A + i));
        return pairs.ToArray();
    }
}
