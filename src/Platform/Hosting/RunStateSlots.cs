namespace Platform.Hosting;

/// <summary>A world's per-run states, one slot per state type; only the world's own thread touches them.</summary>
internal sealed class RunStateSlots
{
    private static int _reserved;
    private object?[] _slots = new object?[16];

    /// <summary>A slot number no other state type uses, in any world.</summary>
    public static int Reserve() => Interlocked.Increment(ref _reserved) - 1;

    public T Get<T>(int slot) where T : class, new()
    {
        if (slot >= _slots.Length)
            Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        return (T)(_slots[slot] ??= new T());
    }
}
