using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// Gathers a world pass's mesh copies into as few drawing calls as keep its picture. Solid copies
/// are depth-tested and write depth, so their order between calls does not change what shows:
/// each distinct <see cref="BatchKey"/> becomes one call, in the order the keys first came, holding
/// its copies in the order they came. A solid copy that a later one of its call repeats bit for bit
/// is left out: the two cover the same pixels at the same depth with the same colours, so
/// whichever of them the depth test keeps, the pixel comes out the same (a pile of parked bills
/// costs one). Blended copies must keep their sorted order and all blend, so only a
/// run of neighbours with the same key shares a call. <see cref="Finish"/> lays every copy out in
/// one buffer, solid calls first; nothing is allocated once the lists have grown to the pass's size.
/// </summary>
internal sealed class MeshBatcher
{
    private readonly Dictionary<BatchKey, int> _solidKeys = new();
    private readonly List<BatchKey> _solidOrder = new();
    private readonly List<(int Key, MeshInstance Instance)> _solid = new();
    private readonly List<(BatchKey Key, MeshInstance Instance)> _blended = new();
    private readonly List<MeshBatch> _solidBatches = new();
    private readonly List<MeshBatch> _blendedBatches = new();
    private readonly HashSet<int> _later;
    private bool[] _repeated = new bool[256];
    private int[] _fill = new int[16];
    private MeshInstance[] _instances = new MeshInstance[256];
    private int _count;

    public MeshBatcher() => _later = new HashSet<int>(new SameBits(_solid));

    /// <summary>Every copy of the pass after <see cref="Finish"/>, in the order of the calls.</summary>
    public ReadOnlySpan<MeshInstance> Instances => _instances.AsSpan(0, _count);

    public IReadOnlyList<MeshBatch> Solid => _solidBatches;

    public IReadOnlyList<MeshBatch> Blended => _blendedBatches;

    public void Clear()
    {
        _solidKeys.Clear();
        _solidOrder.Clear();
        _solid.Clear();
        _blended.Clear();
        _solidBatches.Clear();
        _blendedBatches.Clear();
        _count = 0;
    }

    public void AddSolid(in BatchKey key, in MeshInstance instance)
    {
        if (!_solidKeys.TryGetValue(key, out var index))
        {
            index = _solidOrder.Count;
            _solidKeys.Add(key, index);
            _solidOrder.Add(key);
        }
        _solid.Add((index, instance));
    }

    public void AddBlended(in BatchKey key, in MeshInstance instance) => _blended.Add((key, instance));

    public void Finish()
    {
        var total = _solid.Count + _blended.Count;
        if (_instances.Length < total)
            _instances = new MeshInstance[Math.Max(total, _instances.Length * 2)];
        LayOutSolid();
        LayOutBlended();
    }

    /// <summary>A counting sort by key: each call's copies sit together, in the order they came.</summary>
    private void LayOutSolid()
    {
        var keys = _solidOrder.Count;
        if (_fill.Length < keys)
            _fill = new int[Math.Max(keys, _fill.Length * 2)];
        Array.Clear(_fill, 0, keys);
        MarkRepeated();
        var solid = CollectionsMarshal.AsSpan(_solid);
        for (var i = 0; i < solid.Length; i++)
            if (!_repeated[i])
                _fill[solid[i].Key]++;
        var first = 0;
        for (var k = 0; k < keys; k++)
        {
            _solidBatches.Add(new MeshBatch(_solidOrder[k], first, _fill[k]));
            (first, _fill[k]) = (first + _fill[k], first);
        }
        for (var i = 0; i < solid.Length; i++)
            if (!_repeated[i])
                _instances[_fill[solid[i].Key]++] = solid[i].Instance;
        _count = first;
    }

    /// <summary>Marks each solid copy that a later copy of the same call repeats exactly.</summary>
    private void MarkRepeated()
    {
        if (_repeated.Length < _solid.Count)
            _repeated = new bool[Math.Max(_solid.Count, _repeated.Length * 2)];
        _later.Clear();
        for (var i = _solid.Count - 1; i >= 0; i--)
            _repeated[i] = !_later.Add(i);
    }

    private void LayOutBlended()
    {
        for (var i = 0; i < _blended.Count; i++)
        {
            var (key, instance) = _blended[i];
            var last = _blendedBatches.Count - 1;
            if (last >= 0 && _blendedBatches[last].Key == key)
                _blendedBatches[last] = _blendedBatches[last] with { Count = _blendedBatches[last].Count + 1 };
            else
                _blendedBatches.Add(new MeshBatch(key, _count, 1));
            _instances[_count++] = instance;
        }
    }
}
