namespace Platform.Storage;

/// <summary>
/// Writes snapshots of one file on a long-lived thread of its own, so the caller's frame never waits on
/// the disk. The caller fills <see cref="Spare"/> and hands it over; while a snapshot is being written the
/// next one waits, and a newer hand-over replaces one still waiting (only the last state matters). The
/// three snapshots only ever change hands, so a hand-over allocates nothing. Outcomes queue up, in the
/// order the writes ended, for the caller to take on its own thread. The synchronous calls write on the
/// caller's thread after the write under way, so the file on disk is then exactly what was handed over.
/// </summary>
internal sealed class BackgroundFileWriter : IDisposable
{
    private readonly string _path;
    private readonly DurableFileWriter _writer;
    private readonly string _threadName;

    // Held for the whole of each write, by whichever thread writes, so writes never overlap and end in order.
    private readonly object _diskGate = new();

    // Guards the waiting snapshot, the outcomes and the stop flag; held only to swap references.
    private readonly object _slotGate = new();
    private readonly Queue<WriteOutcome> _outcomes = new(4);
    private readonly AutoResetEvent _wake = new(false);
    private FileSnapshot _waiting = new();
    private bool _hasWaiting;
    private bool _stopping;
    private FileSnapshot _writing = new();
    private Thread? _thread;

    public BackgroundFileWriter(string path, DurableFileWriter writer, string threadName)
    {
        _path = path;
        _writer = writer;
        _threadName = threadName;
    }

    /// <summary>The caller's own snapshot to fill before <see cref="HandOver"/>; the writer never touches it.</summary>
    public FileSnapshot Spare { get; private set; } = new();

    /// <summary>Queues <see cref="Spare"/> for the writer thread (started on first use) and gives the caller another.</summary>
    public void HandOver()
    {
        lock (_slotGate)
        {
            (Spare, _waiting) = (_waiting, Spare);
            _hasWaiting = true;
        }
        _thread ??= Start();
        _wake.Set();
    }

    /// <summary>Waits for the write under way, then writes the snapshot still waiting, if any, on this thread.</summary>
    public void CompleteHandedOver()
    {
        lock (_diskGate)
        {
            if (TakeWaiting() is { } waiting)
                WriteLocked(waiting);
        }
    }

    /// <summary>Waits for the write under way, drops the snapshot still waiting (<see cref="Spare"/> is newer), and writes <see cref="Spare"/> on this thread.</summary>
    public void WriteSpareNow()
    {
        lock (_diskGate)
        {
            TakeWaiting();
            WriteLocked(Spare);
        }
    }

    public bool TryTakeOutcome(out WriteOutcome outcome)
    {
        lock (_slotGate)
            return _outcomes.TryDequeue(out outcome);
    }

    /// <summary>Ends the writer thread once it has written what was handed over.</summary>
    public void Dispose()
    {
        lock (_slotGate)
            _stopping = true;
        _wake.Set();
        _thread?.Join();
        _wake.Dispose();
    }

    private Thread Start()
    {
        // A background thread, so a host that is never disposed does not keep the process alive.
        var thread = new Thread(Run) { IsBackground = true, Name = _threadName };
        thread.Start();
        return thread;
    }

    private void Run()
    {
        while (true)
        {
            _wake.WaitOne();
            lock (_diskGate)
            {
                while (TakeWaiting() is { } waiting)
                    WriteLocked(waiting);
            }
            lock (_slotGate)
            {
                if (_stopping && !_hasWaiting)
                    return;
            }
        }
    }

    /// <summary>The waiting snapshot, swapped with the one last written; null when none waits.</summary>
    private FileSnapshot? TakeWaiting()
    {
        lock (_slotGate)
        {
            if (!_hasWaiting)
                return null;
            _hasWaiting = false;
            (_writing, _waiting) = (_waiting, _writing);
            return _writing;
        }
    }

    private void WriteLocked(FileSnapshot snapshot)
    {
        string? error;
        try
        {
            _writer.TryWrite(_path, snapshot.Bytes.WrittenSpan, keepBackup: true, out error);
        }
        catch (Exception e)
        {
            // Nothing may end this thread: a write that threw is a failed write, reported and tried again.
            error = e.Message;
        }
        lock (_slotGate)
            _outcomes.Enqueue(new WriteOutcome(snapshot.Version, error));
    }
}
