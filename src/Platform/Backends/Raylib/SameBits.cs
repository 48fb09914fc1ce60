using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// Copies of a pass's list, named by their place in it, equal only when every bit of their data
/// is (so 0 and −0, or two NaNs, are told apart the way the GPU would see them). They are hashed
/// on what sets copies apart most cheaply: the key, the placement's translation column and the
/// tint. The set holding the places stays small, and no copy's data is copied into it.
/// </summary>
internal sealed class SameBits(List<(int Key, MeshInstance Instance)> copies) : IEqualityComparer<int>
{
    public bool Equals(int a, int b)
    {
        var all = CollectionsMarshal.AsSpan(copies);
        ref readonly var x = ref all[a];
        ref readonly var y = ref all[b];
        return x.Key == y.Key && Bytes(in x.Instance).SequenceEqual(Bytes(in y.Instance));
    }

    public int GetHashCode(int place)
    {
        ref readonly var c = ref CollectionsMarshal.AsSpan(copies)[place];
        var m = c.Instance.Mvp;
        return HashCode.Combine(c.Key, Bits(m.M41), Bits(m.M42), Bits(m.M43), Bits(m.M44), c.Instance.Tint.GetHashCode());
    }

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static ReadOnlySpan<byte> Bytes(in MeshInstance instance) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<MeshInstance>(in instance));
}
