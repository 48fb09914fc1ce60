using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Makes the window while the caller goes on with other work. Making it (reaching the display,
/// starting the GL driver, creating the context) takes the better part of a start and needs nothing
/// of the game, so on Linux it runs on a thread of its own and the finished window's GL context is
/// then handed to the caller's thread, which draws and polls from there on; X11 lets any thread use
/// the window once the one before it let go. Elsewhere a window belongs to the thread that made it,
/// so it is made at once, on the caller's thread.
/// </summary>
internal sealed class WindowOpening
{
    private readonly WindowOptions _options;
    private readonly WindowTraceLog _trace;
    private readonly Thread? _worker;
    private bool _ready;
    private GlxContext? _context;
    private bool? _taken;

    private WindowOpening(WindowOptions options, WindowTraceLog trace, bool onItsOwnThread)
    {
        _options = options;
        _trace = trace;
        if (onItsOwnThread)
            _worker = new Thread(Open) { IsBackground = true, Name = "Window opening" };
    }

    /// <summary>Starts making the window; on Linux it is made on a thread of its own, elsewhere before this returns.</summary>
    public static WindowOpening Start(WindowOptions options, WindowTraceLog trace)
    {
        var opening = new WindowOpening(options, trace, OperatingSystem.IsLinux());
        if (opening._worker is { } worker)
            worker.Start();
        else
            opening.Open();
        return opening;
    }

    /// <summary>
    /// Waits for the window and makes it the calling thread's to draw in; false, with the reason,
    /// when there is no window to draw in. Asked again, it answers as the first time.
    /// </summary>
    public bool TryTake(out string? reason)
    {
        reason = null;
        if (_taken is null)
        {
            _worker?.Join();
            _taken = _ready && (_worker is null || _context?.MakeCurrent() == true);
        }
        if (_taken == true)
            return true;
        reason = _ready ? "its drawing context could not be moved to the game's thread" : "the window library made no window";
        return false;
    }

    private void Open()
    {
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Rl.InitWindow(_options.Width, _options.Height, _options.Title);
        _trace.Opened();
        _ready = Rl.IsWindowReady();
        // Finding the GL library's flush takes tens of milliseconds; here it is off the first frame's path.
        _ = DriverFlush.IsAvailable;
        if (_ready && _worker is not null)
            _context = GlxContext.Release();
    }
}
