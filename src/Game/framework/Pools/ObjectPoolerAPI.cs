/*
 * Builds one object pool per valid entry of the editor's list when the pooler wakes, keyed by tag,
 * then hands copies out and takes them back. Every spawn draws a copy, which arrives inactive
 * under the pooler, then places it and activates it last, so it becomes active already in
 * position. Callers return a copy with the tag it was spawned under; a tag without a pool logs an
 * error and yields null or does nothing.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Pooling;

/// <summary>Tagged pools over the engine's generic pool: a copy is reused once released; with none free a new one is made.</summary>
public sealed class ObjectPoolerAPI : Singleton<ObjectPoolerAPI>
{
    public List<PoolClass> poolObjects = [];

    /// <summary>
    /// Filled in Awake alone, so entries added to the list later get no pool. Tags match by exact
    /// case.
    /// </summary>
    private readonly Dictionary<string, ObjectPool<GameObject>> _poolsByTag = new(StringComparer.Ordinal);

    public sealed class PoolClass
    {
        public string tag = "";
        public Prefab? sourceTemplate;
        /// <summary>
        /// Serves twice: the pool's starting capacity and, with createAtStart, the number of copies
        /// drawn up front.
        /// </summary>
        public int softCap;
        /// <summary>
        /// Limits the free copies kept, not those in use: with a cap of 4, six copies out and all
        /// released, four stay and two are destroyed.
        /// </summary>
        public int hardCap = 1;
        public bool createAtStart;
    }

    protected override void Awake()
    {
        foreach (var entry in poolObjects)
        {
            // The first entry with a tag wins; a later duplicate is logged and skipped.
            if (entry.sourceTemplate is not Prefab template || entry.hardCap < 1 || _poolsByTag.ContainsKey(entry.tag))
            {
                Debug.LogError($"-----> {name}: pool \"{entry.tag}\" needs a template, a hard cap of at least 1 and a tag of its own; skipped.");
                continue;
            }
            _poolsByTag[entry.tag] = new ObjectPool<GameObject>(
                () => Instantiate(template), OnDraw, OnRelease, OnDestroyPooled,
                defaultCapacity: entry.softCap, maxSize: entry.hardCap);
        }
        // Made at start and never released: they stand outside the free set for good.
        foreach (var entry in poolObjects)
            if (entry.createAtStart && _poolsByTag.TryGetValue(entry.tag, out var pool))
                for (var i = 0; i < entry.softCap; i++)
                    pool.Get();
    }

    /// <summary>Copies the tag's pool has made and not destroyed, and how many of them are free.</summary>
    internal (int All, int Free) Count(string poolTag) =>
        _poolsByTag.TryGetValue(poolTag, out var pool) ? (pool.CountAll, pool.CountInactive) : (0, 0);

    public GameObject? Spawn(string poolTag, Vector3 position) => Place(poolTag, position, null, null);

    public GameObject? Spawn(string poolTag, Vector3 position, Quaternion rotation) => Place(poolTag, position, rotation, null);

    public GameObject? Spawn(string poolTag, Transform parent)
    {
        var copy = Draw(poolTag);
        if (copy is null)
            return null;
        // Parent first, then zero the local position, so the copy lands on the new parent's
        // origin; its world rotation is kept.
        copy.transform.SetParent(parent, true);
        copy.transform.localPosition = Vector3.Zero;
        copy.SetActive(true);
        return copy;
    }

    public GameObject? Spawn(string poolTag, Vector3 position, Transform parent) => Place(poolTag, position, null, parent);

    public GameObject? Spawn(string poolTag, Vector3 position, Quaternion rotation, Transform parent) => Place(poolTag, position, rotation, parent);

    /// <summary>Gives a copy back to the tag's pool; it waits there inactive (or is destroyed when the free set is full).</summary>
    public void ReleasePooledObject(string poolTag, GameObject pooledObject)
    {
        if (!_poolsByTag.TryGetValue(poolTag, out var pool))
        {
            Debug.LogError($"-----> {name}: no pool \"{poolTag}\" to release {pooledObject.name} into.");
            return;
        }
        // A second release of the same copy surfaces as this exception; it becomes a warning so
        // the caller carries on.
        try
        {
            pool.Release(pooledObject);
        }
        catch (InvalidOperationException)
        {
            Debug.LogWarning($"-----> {name}: {pooledObject.name} was already back in pool \"{poolTag}\".");
        }
    }

    /// <summary>
    /// A null rotation leaves the copy turned as it was, so a reused one keeps its last rotation.
    /// The position is in world space and survives the later parenting.
    /// </summary>
    private GameObject? Place(string poolTag, Vector3 position, Quaternion? rotation, Transform? parent)
    {
        var copy = Draw(poolTag);
        if (copy is null)
            return null;
        copy.transform.position = position;
        if (rotation is Quaternion r)
            copy.transform.rotation = r;
        if (parent is not null)
            copy.transform.SetParent(parent, true);
        copy.SetActive(true);
        return copy;
    }

    private GameObject? Draw(string poolTag)
    {
        if (_poolsByTag.TryGetValue(poolTag, out var pool))
            return pool.Get();
        Debug.LogError($"-----> {name}: no pool is tagged \"{poolTag}\".");
        return null;
    }

    /// <summary>
    /// Runs on every Get, for new and reused copies. A released copy stays under its last parent
    /// until this brings it back.
    /// </summary>
    private void OnDraw(GameObject copy)
    {
        copy.transform.SetParent(transform, true);
        copy.SetActive(false);
    }

    private static void OnRelease(GameObject copy) => copy.SetActive(false);

    private static void OnDestroyPooled(GameObject copy) => Destroy(copy);
}
