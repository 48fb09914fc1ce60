/*
 * Checks an object pool through a journal that its callbacks write to. Pool builds one whose items
 * are numbered as they are made, so a test can tell from the numbers which items were reused,
 * released or destroyed, and in what order. xUnit creates a new instance of the class for each
 * test, so journal and numbering start afresh.
 */
using Platform.Pooling;

namespace Platform.Tests.Pooling;

public class ObjectPoolTests
{
    private sealed class Item(int id)
    {
        public int Id { get; } = id;
    }

    private readonly List<string> _journal = new();
    private int _made;

    /// <summary>
    /// Pools made within one test share the counter and the journal.
    /// </summary>
    private ObjectPool<Item> Pool(int maxSize = 10, bool collectionCheck = true) => new(
        () => new Item(++_made),
        i => _journal.Add($"get {i.Id}"),
        i => _journal.Add($"release {i.Id}"),
        i => _journal.Add($"destroy {i.Id}"),
        collectionCheck,
        defaultCapacity: 5,
        maxSize);

    [Fact]
    public void Get_reuses_the_most_recently_released_item_and_runs_the_get_callback_every_time()
    {
        var pool = Pool();
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        pool.Release(b);

        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        // Both free items are out again, so the pool has to make a third.
        Assert.Equal(3, pool.Get().Id);
        Assert.Equal(["get 1", "get 2", "release 1", "release 2", "get 2", "get 1", "get 3"], _journal);
        Assert.Equal((3, 3, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
    }

    /// <summary>
    /// The maximum limits the free items, not those handed out: eleven can be out at once. The
    /// eleventh release still runs its release callback, then destroys the item and lowers CountAll
    /// to 10.
    /// </summary>
    [Fact]
    public void A_release_into_a_full_free_set_destroys_the_item()
    {
        var pool = Pool(maxSize: 10);
        var items = Enumerable.Range(0, 11).Select(_ => pool.Get()).ToList();
        _journal.Clear();

        items.ForEach(pool.Release);

        Assert.Equal(["release 11", "destroy 11"], _journal.TakeLast(2));
        Assert.Equal((10, 0, 10), (pool.CountAll, pool.CountActive, pool.CountInactive));
        Assert.Same(items[9], pool.Get());
    }

    [Fact]
    public void Releasing_a_free_item_twice_throws_only_with_the_collection_check()
    {
        var checkedPool = Pool();
        var item = checkedPool.Get();
        checkedPool.Release(item);
        Assert.Throws<InvalidOperationException>(() => checkedPool.Release(item));
        Assert.Equal(1, checkedPool.CountInactive);

        var loose = Pool(collectionCheck: false);
        var other = loose.Get();
        loose.Release(other);
        loose.Release(other);
        // Without the check the free set holds the same item twice.
        Assert.Equal(2, loose.CountInactive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_max_size_below_one_is_refused(int maxSize)
    {
        Assert.Throws<ArgumentException>(() => new ObjectPool<Item>(() => new Item(0), maxSize: maxSize));
    }

    [Fact]
    public void Clear_destroys_the_free_items_and_keeps_counting_the_ones_handed_out()
    {
        var pool = Pool();
        var kept = pool.Get();
        var (b, c) = (pool.Get(), pool.Get());
        pool.Release(b);
        pool.Release(c);
        _journal.Clear();

        pool.Clear();

        Assert.Equal(["destroy 2", "destroy 3"], _journal);
        Assert.Equal((1, 1, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
        // An item that was out during Clear still belongs to the pool and can be released and
        // reused.
        pool.Release(kept);
        Assert.Same(kept, pool.Get());
    }
}
