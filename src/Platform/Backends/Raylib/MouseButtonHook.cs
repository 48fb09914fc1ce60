using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Hears the primary mouse button as the window system reports it, not only as its state at the
/// next poll. The window library (raylib over GLFW) keeps the buttons' state from GLFW's
/// mouse-button callback and, unlike for keys, queues no presses; neither it nor the GLFW built
/// into it exports a way to add a callback. So the callback GLFW keeps in its window record is
/// taken over: ours stands in its place, calls the library's first, then tells
/// <see cref="PointerEdges"/>. The record's layout is GLFW's, so the slot is found, not assumed:
/// the window's callbacks lie side by side in a fixed order, and exactly those the library sets
/// point into its code. Where the handle is not GLFW's window (the library returns the native
/// window elsewhere than on Linux) or no slot matches, nothing is changed, and the caller goes on
/// from the button's state at each poll.
/// The callback is a static unmanaged entry point, so there is no delegate the collector could take away.
/// </summary>
internal static unsafe class MouseButtonHook
{
    // GLFW's window callbacks in the order its window record keeps them: position, size, close,
    // refresh, focus, iconify, maximize, framebuffer size, content scale, mouse button, cursor
    // position, cursor enter, scroll, key, character, character with modifiers, drop.
    // 1: the window library sets it; 0: it leaves it empty; 2: either (content scale is set for high-DPI windows only).
    private static ReadOnlySpan<byte> Pattern => [1, 1, 0, 0, 1, 1, 1, 0, 2, 1, 1, 1, 1, 1, 1, 0, 1];
    private const int MouseButtonEntry = 9;

    // Words of the record looked through: the callbacks lie well inside them, and the record is
    // longer still (its X11 part alone holds a 2 KiB table), so nothing past its end is read.
    private const int SearchedWords = 192;

    private const int LeftButton = 0;
    private const int Press = 1;
    private const int Release = 0;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _library;
    private static PointerEdges? _edges;

    private static nint Ours => (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;

    /// <summary>Sends the open window's presses and releases of the primary button to <paramref name="edges"/>; false, with the reason, when it cannot.</summary>
    public static bool TryInstall(PointerEdges edges, out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux())
        {
            reason = "the window handle is not the window library's own here";
            return false;
        }
        if (LibraryCode() is not var (start, end))
        {
            reason = "the window library's code was not found among the process's mappings";
            return false;
        }
        var record = (nint*)Rl.GetWindowHandle();
        if (record is null)
        {
            reason = "there is no window";
            return false;
        }
        var slot = FindMouseButtonSlot(new ReadOnlySpan<nint>(record, SearchedWords), start, end, Ours);
        if (slot < 0)
        {
            reason = "the window record's callbacks were not where the window library's version keeps them";
            return false;
        }
        _edges = edges;
        if (record[slot] != Ours)
        {
            _library = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)record[slot];
            record[slot] = Ours;
        }
        return true;
    }

    /// <summary>
    /// The index in <paramref name="words"/> of the mouse-button callback: the one place where the
    /// window's callbacks match <see cref="Pattern"/>, those set pointing into [start, end) (the
    /// mouse-button one may already be <paramref name="ours"/>). -1 unless exactly one place matches.
    /// </summary>
    internal static int FindMouseButtonSlot(ReadOnlySpan<nint> words, nint start, nint end, nint ours)
    {
        var found = -1;
        for (var at = 0; at + Pattern.Length <= words.Length; at++)
        {
            if (!Matches(words.Slice(at, Pattern.Length), start, end, ours))
                continue;
            if (found >= 0)
                return -1;
            found = at + MouseButtonEntry;
        }
        return found;
    }

    private static bool Matches(ReadOnlySpan<nint> callbacks, nint start, nint end, nint ours)
    {
        for (var i = 0; i < callbacks.Length; i++)
        {
            var value = callbacks[i];
            var set = value >= start && value < end || (i == MouseButtonEntry && value == ours && value != 0);
            var ok = Pattern[i] switch
            {
                0 => value == 0,
                1 => set,
                _ => value == 0 || set,
            };
            if (!ok)
                return false;
        }
        return true;
    }

    /// <summary>The executable mapping that holds the window library's code, from the process's memory map.</summary>
    private static (nint Start, nint End)? LibraryCode()
    {
        if (!NativeLibrary.TryLoad(Rl.NativeLibName, typeof(Rl).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "PollInputEvents", out var known))
            return null;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var dash = line.IndexOf('-');
                var space = line.IndexOf(' ');
                if (dash <= 0 || space <= dash
                    || !long.TryParse(line.AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
                    || !long.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end))
                    continue;
                if (known >= (nint)start && known < (nint)end)
                    return ((nint)start, (nint)end);
            }
        }
        catch (IOException)
        {
            // No memory map to read: the hook stays off.
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        _library(window, button, action, mods);
        if (button != LeftButton || _edges is not { } edges)
            return;
        var at = WindowInput.Flip(Rl.GetMousePosition(), Rl.GetScreenHeight());
        if (action == Press)
            edges.Pressed(at);
        else if (action == Release)
            edges.Released(at);
    }
}
