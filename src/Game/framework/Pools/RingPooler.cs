using System.Numerics;
using Platform.Logging;
using Platform.Objects;

namespace KT.Ferro.Utilities;

/// <summary>
/// Fixed rings of copies made up front: each spawn takes the copy spawned longest ago, in use or
/// not. <typeparamref name="TItem"/> is what a spawn hands out (the object, or a component on it).
/// </summary>
public abstract class RingPooler<TSelf, TItem> : Singleton<TSelf> where TSelf : Behaviour where TItem : class
{
    public Dictionary<string, Queue<TItem>> PoolDictionary { get; } = new(StringComparer.Ordinal);

    // Tags in the order their rings were made.
    private readonly List<string> _registered = [];

    /// <summary>The rings the editor set, made when the pooler is created.</summary>
    protected abstract IEnumerable<RingPoolEntry> EditorPools { get; }

    protected override void Awake()
    {
        foreach (var entry in EditorPools)
            if (entry.SourceTemplate is not null)
                AddToPool(entry.Tag, entry.SourceTemplate, entry.Size);
    }

    /// <summary>The pooled item of a fresh clone; null when the clone cannot serve.</summary>
    protected abstract TItem? ItemOf(GameObject clone);

    /// <summary>Where <paramref name="poolTag"/> stands in the order the rings were made, -1 if it has none.</summary>
    protected int RegistrationIndexOf(string poolTag) => _registered.IndexOf(poolTag);

    /// <summary>The transform of a pooled item.</summary>
    protected abstract Transform TransformOf(TItem item);

    public abstract TItem? SpawnFromPool(string poolTag);

    public void AddToPool(string poolTag, Prefab sourceTemplate, int count)
    {
        if (PoolDictionary.ContainsKey(poolTag))
        {
            Debug.LogWarning($"{name}: \"{poolTag}\" Tag has already exists! Skipped.");
            return;
        }
        var queue = new Queue<TItem>(count);
        for (var i = 0; i < count; i++)
        {
            var clone = Instantiate(sourceTemplate, transform);
            clone.SetActive(false);
            if (ItemOf(clone) is TItem item)
                queue.Enqueue(item);
            else
                Debug.LogError($"{name}: a clone of {sourceTemplate.Name} cannot be pooled under \"{poolTag}\".");
        }
        PoolDictionary[poolTag] = queue;
        _registered.Add(poolTag);
    }

    /// <summary>Takes the front copy, activates it and puts it at the back; null for an unknown tag or an empty ring.</summary>
    protected TItem? Rotate(string poolTag)
    {
        if (!PoolDictionary.TryGetValue(poolTag, out var queue) || queue.Count == 0)
            return null;
        var item = queue.Dequeue();
        TransformOf(item).gameObject.SetActive(true);
        queue.Enqueue(item);
        return item;
    }

    public TItem? Spawn(string poolTag, Vector3 position)
    {
        var item = SpawnFromPool(poolTag);
        if (item is not null)
            TransformOf(item).position = position;
        return item;
    }

    public TItem? Spawn(string poolTag, Vector3 position, Quaternion rotation)
    {
        var item = SpawnFromPool(poolTag);
        if (item is not null)
            TransformOf(item).SetPositionAndRotation(position, rotation);
        return item;
    }

    public TItem? Spawn(string poolTag, Transform parent)
    {
        var item = SpawnFromPool(poolTag);
        if (item is null)
            return null;
        var placed = TransformOf(item);
        placed.SetParent(parent, true);
        placed.localPosition = Vector3.Zero;
        placed.forward = parent.forward;
        return item;
    }

    public TItem? Spawn(string poolTag, Vector3 position, Transform parent)
    {
        var item = SpawnFromPool(poolTag);
        if (item is null)
            return null;
        var placed = TransformOf(item);
        placed.position = position;
        placed.forward = parent.forward;
        placed.SetParent(parent, true);
        return item;
    }

    public TItem? Spawn(string poolTag, Vector3 position, Quaternion rotation, Transform parent)
    {
        var item = SpawnFromPool(poolTag);
        if (item is null)
            return null;
        var placed = TransformOf(item);
        placed.SetPositionAndRotation(position, rotation);
        placed.SetParent(parent, true);
        return item;
    }
}
