namespace Platform.Rendering;

/// <summary>
/// One kind of a material's properties (its colours, its floats or its textures) by property
/// number. A material holds a handful, so a short walk over an array finds one faster than any
/// hash, and setting an existing one writes in place.
/// </summary>
internal struct MaterialSlots<T>
{
    private int[] _ids;
    private T[] _values;
    private int _count;

    /// <summary>No property yet, room for <paramref name="capacity"/>.</summary>
    public MaterialSlots(int capacity)
    {
        _ids = new int[capacity];
        _values = new T[capacity];
        _count = 0;
    }

    public MaterialSlots(int id, T value)
    {
        _ids = [id, 0, 0, 0];
        _values = new T[4];
        _values[0] = value;
        _count = 1;
    }

    /// <summary>A copy that shares nothing with <paramref name="source"/>.</summary>
    public MaterialSlots(in MaterialSlots<T> source)
    {
        _ids = (int[])source._ids.Clone();
        _values = (T[])source._values.Clone();
        _count = source._count;
    }

    public readonly bool Contains(int id) => IndexOf(id) >= 0;

    public readonly bool TryGet(int id, out T value)
    {
        var i = IndexOf(id);
        value = i >= 0 ? _values[i] : default!;
        return i >= 0;
    }

    public void Set(int id, T value)
    {
        var i = IndexOf(id);
        if (i < 0)
        {
            if (_count == _ids.Length)
            {
                Array.Resize(ref _ids, _count * 2);
                Array.Resize(ref _values, _count * 2);
            }
            i = _count++;
            _ids[i] = id;
        }
        _values[i] = value;
    }

    private readonly int IndexOf(int id)
    {
        var ids = _ids;
        for (var i = 0; i < _count; i++)
            if (ids[i] == id)
                return i;
        return -1;
    }
}
