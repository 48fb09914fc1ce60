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

    public Logger(bool toConsole = true)
    {
        ToConsole = toConsole;
    }

    public bool ToConsole { get; set; }

    /// <summary>The least severe kind that is written; Log writes everything.</summary>
    public LogType MinimumConsoleLevel { get; set; } = LogType.Log;

    public string? FilePath { get; private set; }

    /// <summary>Raised on the main thread for every message: text, stack trace, kind.</summary>
    public event Action<string, string, LogType>? MessageReceived;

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
                if (File.Exists(path))
                    File.Copy(path, path + ".1", true);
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
                if (kind == LogType.Log)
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
            MessageReceived?.Invoke(text, stack, kind);
        else
            _offThread.Enqueue((text, stack, kind));
    }

    /// <summary>Hands messages written on other threads to the subscribers; called once a frame on the main thread.</summary>
    public void DeliverPending()
    {
        while (_offThread.TryDequeue(out var m))
            MessageReceived?.Invoke(m.Text, m.Stack, m.Kind);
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
