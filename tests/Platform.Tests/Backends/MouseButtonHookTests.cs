/*
 * Checks the search for the mouse button callback inside a window record, which goes by the
 * pattern of set and empty words and not by a fixed offset. Record builds such a record as an
 * array of words, and FindMouseButtonSlot returns the index of the callback's word, or -1 when no
 * place or more than one fits.
 */
using Platform.Backends.Raylib;

namespace Platform.Tests.Backends;

public sealed class MouseButtonHookTests
{
    private const nint CodeStart = 0x7000_0000;
    private const nint CodeEnd = 0x7010_0000;
    /// <summary>
    /// Lies outside the code range, so a slot holding it is accepted only because it is passed in
    /// as our own callback.
    /// </summary>
    private const nint Ours = 0x5555_0000;

    // A window record as GLFW lays it out, the window library's callbacks set where it sets them:
    // position, size, -, -, focus, iconify, maximize, -, -, mouse button, cursor position, cursor
    // enter, scroll, key, character, -, drop. Other words hold data and the context's functions.
    private static nint[] Record(int callbacksAt = 90, nint mouseButton = CodeStart + 0x420)
    {
        var words = new nint[192];
        for (var i = 0; i < words.Length; i++)
            words[i] = i % 3 == 0 ? 0 : 0x55aa_0000 + i;
        // A run of six pointers into the code range that are not the callbacks: finding some code
        // addresses in a row must not be enough.
        for (var i = 75; i <= 80; i++)
            words[i] = CodeStart + 0x1000 + i;
        nint[] callbacks = [1, 1, 0, 0, 1, 1, 1, 0, 0, 1, 1, 1, 1, 1, 1, 0, 1];
        for (var i = 0; i < callbacks.Length; i++)
            words[callbacksAt + i] = callbacks[i] == 0 ? 0 : CodeStart + 0x100 * (i + 1);
        // The mouse button is the tenth callback, so its word is 90 + 9 = 99, or 49 when the
        // callbacks start at 40.
        words[callbacksAt + 9] = mouseButton;
        return words;
    }

    [Fact]
    public void The_mouse_button_callback_is_found_by_the_pattern_of_the_callbacks_the_library_sets()
    {
        Assert.Equal(99, MouseButtonHook.FindMouseButtonSlot(Record(), CodeStart, CodeEnd, Ours));
        Assert.Equal(49, MouseButtonHook.FindMouseButtonSlot(Record(callbacksAt: 40), CodeStart, CodeEnd, Ours));
    }

    [Fact]
    public void A_callback_already_taken_over_is_found_again()
    {
        Assert.Equal(99, MouseButtonHook.FindMouseButtonSlot(Record(mouseButton: Ours), CodeStart, CodeEnd, Ours));
    }

    [Fact]
    public void A_record_laid_out_otherwise_is_left_alone()
    {
        var outside = Record(mouseButton: 0x1234);
        Assert.Equal(-1, MouseButtonHook.FindMouseButtonSlot(outside, CodeStart, CodeEnd, Ours));

        var closeSet = Record();
        // Word 92 is the third of the pattern and must be empty; filling it breaks the match
        // although the mouse button's word is still right.
        closeSet[92] = CodeStart + 0x10;
        Assert.Equal(-1, MouseButtonHook.FindMouseButtonSlot(closeSet, CodeStart, CodeEnd, Ours));
    }

    [Fact]
    public void Two_places_that_match_are_not_told_apart()
    {
        var twice = Record();
        // Copies the 17 callback words to 20 as well, so words 29 and 99 would both fit and
        // neither may be chosen.
        Array.Copy(twice, 90, twice, 20, 17);
        Assert.Equal(-1, MouseButtonHook.FindMouseButtonSlot(twice, CodeStart, CodeEnd, Ours));
    }
}
