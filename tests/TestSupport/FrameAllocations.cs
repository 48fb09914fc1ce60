namespace MintFloor.TestSupport;

/// <summary>
/// What each frame allocates on the calling thread (the main thread of a headless host), counted
/// once the frames are warm: the frame function has run often enough that pools, caches and
/// lists have grown to their working size.
/// </summary>
public sealed class FrameAllocations
{
    private readonly long[] _bytes;

    private FrameAllocations(long[] bytes) => _bytes = bytes;

    public int Frames => _bytes.Length;

    public long TotalBytes => _bytes.Sum();

    public int AllocatingFrames => _bytes.Count(b => b > 0);

    /// <summary>Runs <paramref name="frame"/> <paramref name="warmFrames"/> times unmeasured, then <paramref name="frames"/> times, each counted on its own.</summary>
    public static FrameAllocations Measure(Action frame, int warmFrames, int frames)
    {
        for (var i = 0; i < warmFrames; i++)
            frame();
        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return new FrameAllocations(bytes);
    }

    public override string ToString()
    {
        if (AllocatingFrames == 0)
            return $"none of {Frames} warm frames allocated";
        var first = Array.FindIndex(_bytes, b => b > 0);
        return $"{AllocatingFrames} of {Frames} warm frames allocated, {TotalBytes} bytes in all ({(double)TotalBytes / Frames:0.#} a frame); the first was warm frame {first + 1}, with {_bytes[first]} bytes";
    }
}
