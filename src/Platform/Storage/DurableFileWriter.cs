namespace Platform.Storage;

/// <summary>
/// The one way files of the data folder are written: the bytes go to a temporary file beside the
/// target, are forced to disk, and the temporary file is then renamed over the target in one
/// step, so a crash leaves either the old file or the new one, never half of one.
/// </summary>
public sealed class DurableFileWriter
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    /// <summary>Test seam: runs after the temporary file is on disk and before the rename, on the thread that writes, to simulate a crash there.</summary>
    internal Action<string>? AfterTempWritten { get; set; }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. With <paramref name="keepBackup"/>
    /// the file being replaced stays beside it with <see cref="BackupSuffix"/>. False, with the reason,
    /// when anything failed; the target is then untouched.
    /// </summary>
    public bool TryWrite(string path, ReadOnlySpan<byte> bytes, bool keepBackup, out string? error)
    {
        var temp = path + TempSuffix;
        try
        {
            // Whatever a crash or a stranger left under the temporary name goes first, and the file is
            // made new: opening a leftover pipe would wait for a reader, and writing through a leftover
            // link would go elsewhere and then put the link in the target's place.
            File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            AfterTempWritten?.Invoke(temp);
            if (keepBackup && File.Exists(path))
                File.Replace(temp, path, path + BackupSuffix, true);
            else
                File.Move(temp, path, true);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            error = e.Message;
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: it is never read and the next write replaces it.
        }
    }
}
