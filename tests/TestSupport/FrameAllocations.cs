namespace MintFloor.TestSupport;

/// <summary>
/// What each frame allocates on the calling thread (the main thread of a headless host), counted
/// once the frames are warm: the frame function has run often enough that pools, caches and
/// lists have grown to their working size.
/// </summary>
public sealed class FrameAllocations
{
    private readonly long[] _bytes;

    private FrameAllocations(long[] bytes, long setAside = 0, int setAsideFrames = 0)
    {
        _bytes = bytes;
        SetAsideBytes = setAside;
        SetAsideFrames = setAsideFrames;
    }

    /// <summary>Bytes <see cref="Measure(Action, int, int, Func{long})"/> was told to set aside, counted apart.</summary>
    public long SetAsideBytes { get; }

    /// <summary>Frames in which some bytes were set aside.</summary>
    public int SetAsideFrames { get; }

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

    /// <summary>
    /// As <see cref="Measure(Action, int, int)"/>, but the bytes that <paramref name="setAside"/> (a running
    /// count of bytes something known to allocate has used, such as the settings file's writes) grows by
    /// in a frame are counted apart, so the rest of the frame can be held to zero on its own.
    /// </summary>
    public static FrameAllocations Measure(Action frame, int warmFrames, int frames, Func<long> setAside)
    {
        for (var i = 0; i < warmFrames; i++)
            frame();
        var bytes = new long[frames];
        var (asideBytes, asideFrames) = (0L, 0);
        for (var i = 0; i < frames; i++)
        {
            var mark = setAside();
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            var aside = setAside() - mark;
            if (aside > 0)
                (asideBytes, asideFrames) = (asideBytes + aside, asideFrames + 1);
            bytes[i] = used - aside;
        }
        return new FrameAllocations(bytes, asideBytes, asideFrames);
    }

    public override string ToString()
    {
        if (AllocatingFrames == 0)
            return $"none of {Frames} warm frames allocated";
        var first = Array.FindIndex(_bytes, b => b > 0);
        return $"{AllocatingFrames} of {Frames} warm frames allocated, {TotalBytes} bytes in all ({(double)TotalBytes / Frames:0.#} a frame); the first was warm frame {first + 1}, with {_bytes[first]} bytes";
    }
}
