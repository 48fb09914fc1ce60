using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>
/// Hands the drawing issued so far to the GL driver without waiting for it (glFlush). A software
/// renderer rasterises on threads of its own only what it has been handed, so without this they
/// sit idle until the swap while the frame's thread works out and issues the rest. Handed the
/// background, they paint it while the world is issued; handed the world, they draw it while the
/// UI is. A GPU driver merely starts on the work sooner. The picture is the same either way. Where
/// no GL library with the call is found, the frame goes to the driver at the swap, as it would anyway.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly string[] Libraries = ["libGL.so.1", "libOpenGL.so.0", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly delegate* unmanaged<void> Flush = Find();

    public static bool IsAvailable => Flush != null;

    /// <summary>Sends raylib's own batch of shapes and text out, then hands everything to the driver.</summary>
    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null)
            Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
