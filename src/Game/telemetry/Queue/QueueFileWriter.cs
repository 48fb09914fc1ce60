using Platform.Storage;

namespace TolvaSDK;

/// <summary>
/// Every write of the saved queue, at once on the main thread or from a copy in the background,
/// through the data folder's crash-safe path. Writes land in the order they were asked for: one
/// at a time, and a background write that a later write overtook is dropped, so an older copy
/// never replaces a newer one.
/// </summary>
internal sealed class QueueFileWriter(DataFiles files)
{
    private readonly object _gate = new();
    private long _asked;
    private long _landed;
    private Task? _background;
    private volatile bool _backgroundFailed;

    /// <summary>A background write is still under way.</summary>
    public bool Writing => _background is { IsCompleted: false };

    /// <summary>The last background write did not reach the file, so its content is still to be written.</summary>
    public bool BackgroundFailed => _backgroundFailed;

    /// <summary>Writes <paramref name="utf8"/> now; false (logged by the data folder) when it failed.</summary>
    public bool WriteNow(ReadOnlyMemory<byte> utf8) => Land(++_asked, utf8);

    /// <summary>
    /// Serialises and writes <paramref name="copy"/> on the thread pool; the main thread goes on
    /// changing its own requests meanwhile, which is why the writer gets copies of their values.
    /// </summary>
    public void WriteInBackground(RequestCopy[] copy)
    {
        var ticket = ++_asked;
        _backgroundFailed = false;
        _background = Task.Run(() => _backgroundFailed = !Land(ticket, QueueJsonWriter.Write(Array.ConvertAll(copy, c => c.ToRequest()))));
    }

    private bool Land(long ticket, ReadOnlyMemory<byte> utf8)
    {
        lock (_gate)
        {
            if (ticket < _landed)
                return true;
            _landed = ticket;
            return files.Write(RequestQueueSystem.QUEUE_DATA_FILE, utf8.Span);
        }
    }
}
