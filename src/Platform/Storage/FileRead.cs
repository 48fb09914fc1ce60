using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Platform.Storage;

/// <summary>A whole file's bytes, or why there are none (<see cref="Bytes"/> is set exactly when <see cref="Status"/> is Read).</summary>
public readonly record struct FileRead(FileReadStatus Status, byte[]? Bytes, string? Problem)
{
    public static FileRead Missing => new(FileReadStatus.Missing, null, null);

    public bool IsMissing => Status == FileReadStatus.Missing;

    /// <summary>Turned away before a byte was read; such an entry may be moved aside but is never copied.</summary>
    public bool IsRefused => Status is FileReadStatus.NotRegularFile or FileReadStatus.TooLarge;

    public static FileRead Of(byte[] bytes) => new(FileReadStatus.Read, bytes, null);

    public static FileRead Failed(FileReadStatus status, string problem) => new(status, null, problem);

    /// <summary>This outcome, or NotUtf8 when the bytes read are not UTF-8 text, so no reader decodes garbage or throws on it.</summary>
    public FileRead RequireUtf8()
    {
        if (Bytes is not { } bytes || Utf8.IsValid(bytes))
            return this;
        return Failed(FileReadStatus.NotUtf8, $"it is not UTF-8 text: the first bad byte is at offset {FirstBadByte(bytes)}");
    }

    private static int FirstBadByte(ReadOnlySpan<byte> bytes)
    {
        var offset = 0;
        while (Rune.DecodeFromUtf8(bytes[offset..], out _, out var used) == OperationStatus.Done)
            offset += used;
        return offset;
    }
}
