using System.Buffers;

namespace Platform.Storage;

/// <summary>The bytes of one state of a file and which change of its owner they hold; reused from write to write.</summary>
internal sealed class FileSnapshot
{
    public ArrayBufferWriter<byte> Bytes { get; } = new(4096);

    public long Version { get; set; }
}
