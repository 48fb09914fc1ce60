using System.Collections.Concurrent;

namespace Platform.Logging;

/// <summary>
/// The log: every message goes to the console and, once a data folder is known, to a log file;
/// subscribers receive (text, stack trace, kind) on the main thread. Messages written on other
/// threads reach the sinks at once and the subscribers at the start of the next frame.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly object _gate = new();
    private readonly ConcurrentQueue<(string Text, string Stack, LogType Kind)> _offThread = new();
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private StreamWriter? _file;
    private Action<string, string, LogType>? _listed;
    private Delegate[] _subscribers = [];
    private List<(string Line, bool IsError)>? _heldConsole;
    private bool _delivering;

    public Logger(bool toConsole = true)
    {
        ToConsole = toConsole;
    }

    public bool ToConsole { get; set; }

    /// <summary>The least severe kind that is written; Log writes everything.</summary>
    public LogType MinimumConsoleLevel { get; set; } = LogType.Log;

    public string? FilePath { get; private set; }

    /// <summary>
    /// Keeps console lines back, in order, until <see cref="ReleaseConsole"/>; the file still gets
    /// each at once. For a start that may yet fail: then its one line of failure is all it prints
    /// (turn <see cref="ToConsole"/> off instead of releasing).
    /// </summary>
    public void HoldConsole()
    {
        lock (_gate)
            _heldConsole ??= [];
    }

    /// <summary>Prints the lines held back, if the console is still written to, and writes later ones at once.</summary>
    public void ReleaseConsole()
    {
        lock (_gate)
        {
            var held = _heldConsole;
            _heldConsole = null;
            if (held is null || !ToConsole)
                return;
            foreach (var (line, isError) in held)
                (isError ? Console.Error : Console.Out).WriteLine(line);
        }
    }

    /// <summary>Raised on the main thread for every message: text, stack trace, kind.</summary>
    public event Action<string, string, LogType>? MessageReceived;

    /// <summary>Where a failing subscriber is reported; the console's error stream unless a test sets it.</summary>
    internal TextWriter? SubscriberFailureOutput { get; set; }

    /// <summary>Starts mirroring to <paramref name="path"/>; the previous run's file is kept beside it with ".1".</summary>
    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                // Renamed, not copied: copying would read whatever is there, and a pipe or a link to a
                // device under the log's name would then hold up the start or fill the disk.
                if (Path.Exists(path))
                    File.Move(path, path + ".1", true);
                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                FilePath = null;
                Console.Error.WriteLine($"[Warning] Cannot write the log file '{path}': {e.Message}");
            }
        }
    }

    public void Write(LogType kind, string text, string? stackTrace = null)
    {
        var stack = stackTrace ?? (kind is LogType.Error or LogType.Exception or LogType.Assert ? Environment.StackTrace : "");
        lock (_gate)
        {
            var line = $"{DateTime.Now:HH:mm:ss.fff} [{Label(kind)}] {text}";
            if (ToConsole && Severity(kind) <= Severity(MinimumConsoleLevel))
            {
                if (_heldConsole is not null)
                    _heldConsole.Add((line, kind != LogType.Log));
                else if (kind == LogType.Log)
                    Console.Out.WriteLine(line);
                else
                    Console.Error.WriteLine(line);
            }
            if (_file is not null)
            {
                _file.WriteLine(line);
                if (kind is LogType.Exception && stack.Length > 0)
                    _file.WriteLine(stack);
            }
        }
        if (Environment.CurrentManagedThreadId == _mainThread)
            Deliver(text, stack, kind);
        else
            _offThread.Enqueue((text, stack, kind));
    }

    /// <summary>Hands messages written on other threads to the subscribers; called once a frame on the main thread.</summary>
    public void DeliverPending()
    {
        while (_offThread.TryDequeue(out var m))
            Deliver(m.Text, m.Stack, m.Kind);
    }

    /// <summary>
    /// Hands one message to every subscriber, each on its own: one that throws neither stops the
    /// others nor the caller. Its failure goes to the error stream only, since logging it would
    /// call it again. Messages a subscriber writes while handling one reach the console and the
    /// file but not the subscribers, so a subscriber that logs cannot loop.
    /// </summary>
    private void Deliver(string text, string stack, LogType kind)
    {
        var handlers = MessageReceived;
        if (handlers is null || _delivering)
            return;
        if (!ReferenceEquals(handlers, _listed))
        {
            _subscribers = handlers.GetInvocationList();
            _listed = handlers;
        }
        var subscribers = _subscribers;
        _delivering = true;
        try
        {
            foreach (var subscriber in subscribers)
            {
                try
                {
                    ((Action<string, string, LogType>)subscriber)(text, stack, kind);
                }
                catch (Exception e)
                {
                    ReportFailedSubscriber(subscriber, e);
                }
            }
        }
        finally
        {
            _delivering = false;
        }
    }

    private void ReportFailedSubscriber(Delegate subscriber, Exception e)
    {
        var who = $"{subscriber.Method.DeclaringType?.FullName}.{subscriber.Method.Name}";
        try
        {
            (SubscriberFailureOutput ?? Console.Error).WriteLine($"[Error] Log subscriber {who} failed and was skipped: {e}");
        }
        catch (IOException)
        {
            // The error stream itself is gone; there is nowhere left to say it.
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static int Severity(LogType kind) => kind switch
    {
        LogType.Exception => 0,
        LogType.Error => 0,
        LogType.Assert => 0,
        LogType.Warning => 1,
        _ => 2,
    };

    private static string Label(LogType kind) => kind switch
    {
        LogType.Log => "Info",
        _ => kind.ToString(),
    };
}
