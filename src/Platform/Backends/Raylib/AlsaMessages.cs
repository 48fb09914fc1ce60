using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// On Linux the sound library's ALSA layer prints a screenful of lines to the error stream when a
/// machine has no sound card (a virtual display, a server), before the game can say once that it
/// runs silent. Its error handler is process-wide, so pointing it at a handler that drops the
/// lines before the device is opened keeps the terminal to our one line.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // The handler is variadic in C; the fixed arguments come first and a handler that reads none
    // of the rest is safe on the calling conventions Linux uses.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
