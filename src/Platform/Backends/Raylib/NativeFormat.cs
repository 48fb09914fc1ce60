using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Backends.Raylib;

/// <summary>
/// Expands a printf-style format with its argument list, as the window library hands them to its
/// log callback, through the C runtime's own vsnprintf (only it can walk a native argument list).
/// Where no C runtime exposes vsnprintf the format is returned as it stands.
/// </summary>
internal static unsafe class NativeFormat
{
    private const int BufferSize = 1024;

    private static readonly delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> Vsnprintf = Find();

    public static string Format(sbyte* format, sbyte* args)
    {
        if (format is null)
            return "";
        if (Vsnprintf is null)
            return Marshal.PtrToStringUTF8((nint)format) ?? "";
        var buffer = stackalloc byte[BufferSize];
        var length = Vsnprintf(buffer, BufferSize, format, args);
        if (length < 0)
            return Marshal.PtrToStringUTF8((nint)format) ?? "";
        return Encoding.UTF8.GetString(buffer, Math.Min(length, BufferSize - 1));
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> Find()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["msvcrt.dll"]
            : OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"]
            : ["libc.so.6", "libc.so"];
        foreach (var library in libraries)
        {
            if (!NativeLibrary.TryLoad(library, out var handle))
                continue;
            if (NativeLibrary.TryGetExport(handle, "vsnprintf", out var export) || NativeLibrary.TryGetExport(handle, "_vsnprintf", out export))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)export;
        }
        return null;
    }
}
