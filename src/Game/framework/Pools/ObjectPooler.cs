/*
 * Adapts RingPooler to plain GameObjects: it supplies the list of pools, treats each clone itself
 * as the pooled item, and answers SpawnFromPool by passing the tag to Rotate.
 */
using Platform.Objects;

namespace KT.Ferro.Utilities;

/// <summary>Rings of plain objects, such as the money icons.</summary>
public sealed class ObjectPooler : RingPooler<ObjectPooler, GameObject>
{
    public List<Pool> Pools = [];

    public sealed class Pool : RingPoolEntry;

    protected override IEnumerable<RingPoolEntry> EditorPools => Pools;

    protected override GameObject ItemOf(GameObject clone) => clone;

    protected override Transform TransformOf(GameObject item) => item.transform;

    public override GameObject? SpawnFromPool(string poolTag) => Rotate(poolTag);
}
