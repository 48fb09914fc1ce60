using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// The window library's own log (driver, GL and display messages), routed into ours so it reaches
/// the console and mintfloor.log with our levels. The library keeps one log callback for the whole
/// process, so one route is active at a time: the window's. Lines that come while the window opens,
/// before the host's log exists, are held and handed over when the log is attached.
/// The window may be made on another thread than the one that attaches the log, so lines are
/// held and handed over under a lock.
/// The callback is a static unmanaged entry point, so there is no delegate the collector could take away.
/// </summary>
internal sealed unsafe class WindowTraceLog
{
    /// <summary>
    /// What the library writes when it could not reach the display or make the window. It does not
    /// stop there: window creation goes on to make GL calls without a context and the process dies.
    /// </summary>
    private static readonly string[] PlatformFailures =
        ["GLFW: Failed to initialize", "GLFW: Failed to get primary monitor", "PLATFORM: Failed to initialize"];

    private const string ErrorDescription = "Description: ";

    private static WindowTraceLog? _active;

    [ThreadStatic]
    private static bool _warningsHeldBack;

    private readonly object _gate = new();
    private readonly List<(LogType Kind, string Text)> _held = new();
    private readonly Action<string>? _onPlatformFailure;
    private Logger? _log;
    private bool _opening;
    private bool _detached;
    private string? _lastError;

    /// <param name="onPlatformFailure">Called, with the reason, when the window is being made and the library reports that it cannot be.</param>
    public WindowTraceLog(Action<string>? onPlatformFailure = null) => _onPlatformFailure = onPlatformFailure;

    /// <summary>Makes this the process's route for the library's messages of warning level and above, and starts watching the window being made.</summary>
    public void Install()
    {
        _active = this;
        _opening = true;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetTraceLogCallback(&OnTrace);
    }

    /// <summary>The window exists (or the library returned without one): failures from now on are ordinary log lines.</summary>
    public void Opened() => _opening = false;

    /// <summary>Sends held and later lines to <paramref name="log"/>.</summary>
    public void Attach(Logger log)
    {
        lock (_gate)
        {
            _log = log;
            foreach (var (kind, text) in _held)
                log.Write(kind, text, "");
            _held.Clear();
        }
    }

    /// <summary>The host's log is going away: later lines go to the error stream.</summary>
    public void Detach()
    {
        lock (_gate)
        {
            _log = null;
            _detached = true;
        }
    }

    /// <summary>
    /// Runs <paramref name="step"/> with the library's warnings from this thread left out (errors
    /// still pass), for a step whose warnings the caller says better in its own words. Other
    /// threads' messages pass as ever.
    /// </summary>
    public static void WithoutWarnings(Action step)
    {
        _warningsHeldBack = true;
        try
        {
            step();
        }
        finally
        {
            _warningsHeldBack = false;
        }
    }

    /// <summary>One message of the library, already expanded.</summary>
    internal void Route(TraceLogLevel level, string text)
    {
        var kind = Kind(level);
        if (_warningsHeldBack && kind != LogType.Error)
            return;
        if (_opening && kind != LogType.Log)
        {
            if (text.IndexOf(ErrorDescription, StringComparison.Ordinal) is var at and >= 0)
                _lastError = text[(at + ErrorDescription.Length)..];
            if (_onPlatformFailure is not null && IsPlatformFailure(text))
            {
                _onPlatformFailure(_lastError ?? text);
                return;
            }
        }
        lock (_gate)
        {
            if (_log is not null)
                _log.Write(kind, text, "");
            else if (!_detached)
                _held.Add((kind, text));
            else
                Console.Error.WriteLine($"[{kind}] {text}");
        }
    }

    internal static LogType Kind(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogType.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogType.Error,
        _ => LogType.Log,
    };

    private static bool IsPlatformFailure(string text)
    {
        foreach (var failure in PlatformFailures)
            if (text.StartsWith(failure, StringComparison.Ordinal))
                return true;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        // Nothing may unwind into the library's frames.
        try
        {
            _active?.Route((TraceLogLevel)level, NativeFormat.Format(format, args));
        }
        catch (Exception e)
        {
            try
            {
                Console.Error.WriteLine($"[Error] A window library message could not be logged: {e.Message}");
            }
            catch (IOException)
            {
                // The error stream itself is gone; there is nowhere left to say it.
            }
        }
    }
}
