using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// A GL context of the X window system, taken off the thread that made it so another thread can
/// draw with it. A context is current on one thread at a time: the making thread lets go of it
/// (<see cref="Release"/>), the drawing thread then binds it (<see cref="MakeCurrent"/>).
/// </summary>
internal sealed partial class GlxContext
{
    private const string Library = "libGLX.so.0";

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly nint _context;

    private GlxContext(nint display, nint drawable, nint context) => (_display, _drawable, _context) = (display, drawable, context);

    /// <summary>The calling thread's current context, no longer current on it; null when it has none (or no GLX).</summary>
    public static GlxContext? Release()
    {
        try
        {
            var context = glXGetCurrentContext();
            if (context == 0)
                return null;
            var current = new GlxContext(glXGetCurrentDisplay(), glXGetCurrentDrawable(), context);
            return glXMakeCurrent(current._display, 0, 0) != 0 ? current : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Makes the context current on the calling thread; false when the system refused.</summary>
    public bool MakeCurrent() => glXMakeCurrent(_display, _drawable, _context) != 0;

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentContext();

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(Library)]
    private static partial int glXMakeCurrent(nint display, nint drawable, nint context);
}
