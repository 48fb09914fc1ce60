using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// The few Linux calls the managed file API lacks: the type of what a name or an open handle
/// refers to, and opens that do not wait on a pipe without a writer or a reader. statx is used
/// because its layout is the same on every Linux architecture, unlike stat's.
/// </summary>
internal static partial class LinuxFiles
{
    public const int NoSuchEntry = 2;
    public const int NotADirectory = 20;
    public const int AlreadyExists = 17;
    private const int Interrupted = 4;

    public const int TypeMask = 0xF000;
    public const int RegularFile = 0x8000;
    public const int Folder = 0x4000;
    public const int NamedPipe = 0x1000;
    public const int CharacterDevice = 0x2000;
    public const int BlockDevice = 0x6000;
    public const int Socket = 0xC000;

    private const string Libc = "libc";
    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int ReadOnlyWithoutWaiting = 0x800 | 0x100 | 0x80000; // O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC
    private const int AppendWithoutWaiting = 0x1 | 0x400 | 0x800 | 0x100 | 0x80000; // O_WRONLY | O_APPEND | O_NONBLOCK | O_NOCTTY | O_CLOEXEC
    private const int CreateNew = 0x40 | 0x80; // O_CREAT | O_EXCL
    private const int ReadWriteForAll = 0x1B6; // 0666, less the process's umask

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    private static readonly Lazy<bool> HasStatx = new(() =>
        NativeLibrary.TryLoad(Libc, typeof(LinuxFiles).Assembly, null, out var libc) && NativeLibrary.TryGetExport(libc, "statx", out _));

    /// <summary>False on a C library too old to offer statx.</summary>
    public static bool Available => HasStatx.Value;

    /// <summary>Type bits and size of what <paramref name="path"/> names after following links; the error number, or 0.</summary>
    public static int Stat(string path, out int type, out long size) =>
        Result(statx(CurrentFolder, path, 0, WantTypeAndSize, out var buffer), buffer, out type, out size);

    public static int Stat(SafeFileHandle handle, out int type, out long size) =>
        Result(statx((int)handle.DangerousGetHandle(), "", EmptyPath, WantTypeAndSize, out var buffer), buffer, out type, out size);

    /// <summary>Opens for reading at once whatever the name is; an invalid handle and the error number when that failed.</summary>
    public static SafeFileHandle OpenWithoutWaiting(string path, out int error)
    {
        var fd = open(path, ReadOnlyWithoutWaiting);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>
    /// Opens for appending at once whatever the name is, or, with <paramref name="createNew"/>, makes a
    /// new file under it (failing with <see cref="AlreadyExists"/> when anything has the name, a link
    /// to nothing among them); an invalid handle and the error number when that failed.
    /// </summary>
    public static SafeFileHandle OpenForAppendWithoutWaiting(string path, bool createNew, out int error)
    {
        var fd = createNew ? open(path, AppendWithoutWaiting | CreateNew, ReadWriteForAll) : open(path, AppendWithoutWaiting);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Writes all of <paramref name="bytes"/> at the handle's position (the end, for one opened to append); the error number, or 0.</summary>
    public static int WriteAll(SafeFileHandle handle, ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            var written = write(handle, bytes, (nuint)bytes.Length);
            if (written < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == Interrupted)
                    continue;
                return error;
            }
            bytes = bytes[(int)written..];
        }
        return 0;
    }

    /// <summary>What a type of <see cref="Stat(string, out int, out long)"/> is, for a line of the log ("a named pipe").</summary>
    public static string Describe(int type) => type switch
    {
        RegularFile => "a regular file",
        Folder => "a folder",
        NamedPipe => "a named pipe",
        CharacterDevice => "a character device",
        BlockDevice => "a block device",
        Socket => "a socket",
        _ => "something other than a file",
    };

    private static int Result(int code, in StatxBuffer buffer, out int type, out long size)
    {
        type = buffer.Mode & TypeMask;
        size = (long)Math.Min(buffer.Size, long.MaxValue);
        return code == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, out StatxBuffer buffer);

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    // open takes the mode as its variadic third argument, passed as a plain one on Linux's ABIs.
    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial nint write(SafeFileHandle handle, ReadOnlySpan<byte> bytes, nuint count);
}
