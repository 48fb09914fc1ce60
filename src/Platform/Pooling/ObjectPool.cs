namespace Platform.Pooling;

/// <summary>
/// A pool of reusable items. <see cref="Get"/> hands out the most recently released free item or
/// makes a new one; <see cref="Release"/> keeps an item while fewer than maxSize are free and
/// destroys it otherwise. The callbacks let the owner reset, hide or destroy items.
/// </summary>
public sealed class ObjectPool<T> : IDisposable where T : class
{
    private readonly List<T> _free;
    private readonly HashSet<T>? _freeSet;
    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDestroy;
    private readonly int _maxSize;

    public ObjectPool(
        Func<T> createFunc,
        Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null,
        Action<T>? actionOnDestroy = null,
        bool collectionCheck = true,
        int defaultCapacity = 10,
        int maxSize = 10000)
    {
        ArgumentNullException.ThrowIfNull(createFunc);
        if (maxSize < 1)
            throw new ArgumentException("The most items a pool keeps must be at least 1.", nameof(maxSize));
        _create = createFunc;
        _onGet = actionOnGet;
        _onRelease = actionOnRelease;
        _onDestroy = actionOnDestroy;
        _maxSize = maxSize;
        var capacity = Math.Clamp(defaultCapacity, 0, maxSize);
        _free = new List<T>(capacity);
        _freeSet = collectionCheck ? new HashSet<T>(capacity, ReferenceEqualityComparer.Instance) : null;
    }

    /// <summary>Items made by the pool and not destroyed, whether handed out or free.</summary>
    public int CountAll { get; private set; }

    public int CountActive => CountAll - CountInactive;

    public int CountInactive => _free.Count;

    public T Get()
    {
        T item;
        if (_free.Count == 0)
        {
            item = _create();
            CountAll++;
        }
        else
        {
            item = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            _freeSet?.Remove(item);
        }
        _onGet?.Invoke(item);
        return item;
    }

    /// <summary>Returns an item; releasing one that is already free is a caller's fault and throws when the collection check is on.</summary>
    public void Release(T element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (_freeSet is not null && _freeSet.Contains(element))
            throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        _onRelease?.Invoke(element);
        if (_free.Count < _maxSize)
        {
            _free.Add(element);
            _freeSet?.Add(element);
        }
        else
        {
            CountAll--;
            _onDestroy?.Invoke(element);
        }
    }

    /// <summary>Destroys every free item; items still handed out stay counted and may be released later.</summary>
    public void Clear()
    {
        foreach (var item in _free)
            _onDestroy?.Invoke(item);
        CountAll -= _free.Count;
        _free.Clear();
        _freeSet?.Clear();
    }

    public void Dispose() => Clear();
}
