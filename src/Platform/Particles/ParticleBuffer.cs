using System.Numerics;

namespace Platform.Particles;

/// <summary>The living particles in one fixed array: births fill the end, deaths swap in the last one, nothing is allocated while running.</summary>
internal sealed class ParticleBuffer
{
    private Particle[] _items = [];

    public int Count { get; private set; }

    public int Capacity => _items.Length;

    public ref Particle this[int index] => ref _items[index];

    /// <summary>Resizes the store (dropping what does not fit); only when the limit changed.</summary>
    public void EnsureCapacity(int capacity)
    {
        capacity = Math.Max(0, capacity);
        if (capacity == _items.Length)
            return;
        Array.Resize(ref _items, capacity);
        Count = Math.Min(Count, capacity);
    }

    /// <summary>A slot for a new particle, or false when full.</summary>
    public bool TryAdd(out int index)
    {
        index = Count;
        if (Count >= _items.Length)
            return false;
        Count++;
        return true;
    }

    public void Clear() => Count = 0;

    /// <summary>Ages every particle by <paramref name="dt"/>, moves it and removes the dead.</summary>
    public void Step(float dt, Vector3 gravity)
    {
        var i = 0;
        while (i < Count)
        {
            ref var p = ref _items[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _items[i] = _items[--Count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            i++;
        }
    }
}

