using System.Numerics;
using Platform.Rendering;

namespace Platform.Backends.Raylib;

/// <summary>
/// The blended renderers of a frame in drawing order: by sorting order (sprites), then farthest
/// first so nearer glass covers farther. Sorted in place without allocating.
/// </summary>
internal sealed class TransparentQueue
{
    private readonly List<Entry> _entries = new();

    public int Count => _entries.Count;

    public Renderer this[int index] => _entries[index].Renderer;

    /// <summary>Where the renderer at <paramref name="index"/> stands in the world's list of renderers.</summary>
    public int SlotOf(int index) => _entries[index].Slot;

    public void Clear() => _entries.Clear();

    public void Add(Renderer renderer, int slot, int sortingOrder, in Matrix4x4 worldToCamera) =>
        _entries.Add(new Entry(renderer, slot, sortingOrder, Vector3.Transform(renderer.transform.position, worldToCamera).Z));

    /// <summary>Insertion sort: the list is short and nearly sorted from one frame to the next.</summary>
    public void Sort()
    {
        for (var i = 1; i < _entries.Count; i++)
        {
            var item = _entries[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _entries[j]))
            {
                _entries[j + 1] = _entries[j];
                j--;
            }
            _entries[j + 1] = item;
        }
    }

    private static bool Before(in Entry a, in Entry b) => a.Order != b.Order ? a.Order < b.Order : a.Depth > b.Depth;

    private readonly record struct Entry(Renderer Renderer, int Slot, int Order, float Depth);
}
