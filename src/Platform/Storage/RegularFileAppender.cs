using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// The one way lines are added to a file of the data folder, the writing twin of
/// <see cref="BoundedFileReader"/>: bytes are appended only to a regular file (after following
/// links), made when the name is free. A named pipe would block the open for good (or, with a
/// reader, take the lines away), a link to a device such as /dev/zero or /dev/full would be
/// written to, so those are refused without being opened, and nothing here ever waits. Everything
/// else is reported, not thrown.
/// </summary>
public static class RegularFileAppender
{
    public static FileAppend Append(string path, ReadOnlySpan<byte> bytes)
    {
        if (path.Contains('\0'))
            return FileAppend.Failed("the path holds a NUL character");
        try
        {
            return OperatingSystem.IsLinux() && LinuxFiles.Available ? AppendOnLinux(path, bytes) : AppendElsewhere(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileAppend.Failed(e.Message);
        }
    }

    private static FileAppend AppendOnLinux(string path, ReadOnlySpan<byte> bytes)
    {
        // Looked at before opening, since opening a device may already act on it.
        var error = LinuxFiles.Stat(path, out var type, out _);
        if (error == 0 && type != LinuxFiles.RegularFile)
            return FileAppend.NotRegular(LinuxFiles.Describe(type));
        if (error != 0 && error is not (LinuxFiles.NoSuchEntry or LinuxFiles.NotADirectory))
            return Failed(error);
        using var handle = Open(path, missing: error != 0, out error);
        if (handle.IsInvalid)
            return Failed(error);
        // Looked at again on what was opened: the name may have been swapped in between.
        error = LinuxFiles.Stat(handle, out type, out _);
        if (error != 0)
            return Failed(error);
        if (type != LinuxFiles.RegularFile)
            return FileAppend.NotRegular(LinuxFiles.Describe(type));
        error = LinuxFiles.WriteAll(handle, bytes);
        return error == 0 ? FileAppend.Appended : Failed(error);
    }

    /// <summary>
    /// A missing file is made new, so that a link to nothing is not followed to make a file
    /// wherever it points; a name that turns up in between is opened as it is.
    /// </summary>
    private static SafeFileHandle Open(string path, bool missing, out int error)
    {
        if (missing)
        {
            var made = LinuxFiles.OpenForAppendWithoutWaiting(path, createNew: true, out error);
            if (!made.IsInvalid || error != LinuxFiles.AlreadyExists)
                return made;
            made.Dispose();
        }
        return LinuxFiles.OpenForAppendWithoutWaiting(path, createNew: false, out error);
    }

    // Without statx (Windows, macOS, glibc before 2.28) only a folder is told apart, as the reader does.
    private static FileAppend AppendElsewhere(string path, ReadOnlySpan<byte> bytes)
    {
        if (Directory.Exists(path))
            return FileAppend.NotRegular("a folder");
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        stream.Write(bytes);
        return FileAppend.Appended;
    }

    private static FileAppend Failed(int error) => FileAppend.Failed(Marshal.GetPInvokeErrorMessage(error));
}
