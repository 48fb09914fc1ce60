using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// The one way files of the data folder are read. A file is read only when it is a regular file
/// (after following links) of at most the reader's limit: a named pipe would block the open for
/// good, a link to a device such as /dev/zero would be read without end, and a huge file would
/// be pulled into memory whole. Everything else is reported, not thrown, for the caller to treat
/// as a damaged file of its kind.
/// </summary>
public static class BoundedFileReader
{
    public static FileRead Read(string path, int maxBytes)
    {
        if (path.Contains('\0'))
            return FileRead.Failed(FileReadStatus.Unreadable, "the path holds a NUL character");
        try
        {
            return OperatingSystem.IsLinux() && LinuxFiles.Available ? ReadOnLinux(path, maxBytes) : ReadElsewhere(path, maxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileRead.Missing; // gone between the look and the open
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileRead.Failed(FileReadStatus.Unreadable, e.Message);
        }
    }

    private static FileRead ReadOnLinux(string path, int maxBytes)
    {
        // Looked at before opening, since opening a device may already act on it.
        var error = LinuxFiles.Stat(path, out var type, out var size);
        if (error != 0)
            return FromError(error);
        if (Refusal(type, size, maxBytes) is { } refused)
            return refused;
        using var handle = LinuxFiles.OpenWithoutWaiting(path, out error);
        if (handle.IsInvalid)
            return FromError(error);
        // Looked at again on what was opened: the name may have been swapped in between.
        error = LinuxFiles.Stat(handle, out type, out size);
        if (error != 0)
            return FromError(error);
        return Refusal(type, size, maxBytes) ?? ReadAll(handle, size, maxBytes);
    }

    // Without statx (Windows, macOS, glibc before 2.28) only a folder is told apart; Windows keeps
    // pipes and devices out of folders anyway.
    private static FileRead ReadElsewhere(string path, int maxBytes)
    {
        if (Directory.Exists(path))
            return NotRegular("a folder");
        var info = new FileInfo(path);
        if (!info.Exists)
            return FileRead.Missing;
        if (info.Length > maxBytes)
            return TooLarge(info.Length, maxBytes);
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return ReadAll(handle, info.Length, maxBytes);
    }

    private static FileRead? Refusal(int type, long size, int maxBytes)
    {
        if (type != LinuxFiles.RegularFile)
            return NotRegular(LinuxFiles.Describe(type));
        return size > maxBytes ? TooLarge(size, maxBytes) : null;
    }

    /// <summary>Reads to the end, but never past the limit: the file may grow after its size was taken.</summary>
    internal static FileRead ReadAll(SafeFileHandle handle, long expected, int maxBytes)
    {
        var buffer = new byte[Math.Min(expected, maxBytes)];
        var length = 0;
        Span<byte> probe = stackalloc byte[1];
        while (true)
        {
            if (length < buffer.Length)
            {
                var read = RandomAccess.Read(handle, buffer.AsSpan(length), length);
                if (read == 0)
                    break;
                length += read;
                continue;
            }
            if (RandomAccess.Read(handle, probe, length) == 0)
                break;
            if (length >= maxBytes)
                return TooLarge(null, maxBytes);
            Array.Resize(ref buffer, (int)Math.Min(Math.Max(buffer.Length * 2L, 4096), maxBytes));
            buffer[length++] = probe[0];
        }
        return FileRead.Of(length == buffer.Length ? buffer : buffer[..length]);
    }

    private static FileRead FromError(int error) => error is LinuxFiles.NoSuchEntry or LinuxFiles.NotADirectory
        ? FileRead.Missing
        : FileRead.Failed(FileReadStatus.Unreadable, Marshal.GetPInvokeErrorMessage(error));

    private static FileRead NotRegular(string what) =>
        FileRead.Failed(FileReadStatus.NotRegularFile, $"it is {what}, not a regular file");

    private static FileRead TooLarge(long? size, int maxBytes) =>
        FileRead.Failed(FileReadStatus.TooLarge, $"it is larger than the {maxBytes} bytes allowed{(size is long s ? $" ({s} bytes)" : "")}");
}
