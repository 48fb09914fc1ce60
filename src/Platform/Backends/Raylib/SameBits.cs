using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// Copies equal only when every bit of their data is (so 0 and −0, or two NaNs, are told apart
/// the way the GPU would see them), hashed on what sets copies apart most cheaply: the key, the
/// placement's translation column and the tint.
/// </summary>
internal sealed class SameBits : IEqualityComparer<(int Key, MeshInstance Instance)>
{
    public static readonly SameBits Instance = new();

    public bool Equals((int Key, MeshInstance Instance) a, (int Key, MeshInstance Instance) b) =>
        a.Key == b.Key && Bytes(in a.Instance).SequenceEqual(Bytes(in b.Instance));

    public int GetHashCode((int Key, MeshInstance Instance) c)
    {
        var m = c.Instance.Mvp;
        return HashCode.Combine(c.Key, Bits(m.M41), Bits(m.M42), Bits(m.M43), Bits(m.M44), c.Instance.Tint.GetHashCode());
    }

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static ReadOnlySpan<byte> Bytes(in MeshInstance instance) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<MeshInstance>(in instance));
}
