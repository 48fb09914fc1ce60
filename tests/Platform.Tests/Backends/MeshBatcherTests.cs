/*
 * Checks how mesh copies are gathered into instanced draw calls. Copies are added as solid or
 * blended, Finish lays them out in one shared instance array, and each batch then names its key
 * and its range in that array. Solid copies may be regrouped by key and lose exact repeats, while
 * blended ones must keep their order and number. Clear readies the batcher for another pass.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Backends.Raylib;

namespace Platform.Tests.Backends;

public class MeshBatcherTests
{
    /// <summary>
    /// Bill and Layer differ only in their third value, so a batcher that ignored it would merge
    /// them.
    /// </summary>
    private static readonly BatchKey Bill = new(2, 36, 24, false);
    private static readonly BatchKey Layer = new(2, 36, 3, false);
    private static readonly BatchKey Body = new(3, 336, 3, false);
    private static readonly BatchKey Card = new(5, 6, 13, true);

    /// <summary>A copy told apart by its tint's red, its number in the order it was added.</summary>
    private static MeshInstance Copy(int n) => new(Matrix4x4.Identity, Matrix4x4.Identity, new Vector4(n, 0f, 0f, 1f), Vector4.Zero);

    /// <summary>
    /// Reads a batch's copies back through its First and Count, so a wrong range shows up as wrong
    /// numbers.
    /// </summary>
    private static int[] Numbers(MeshBatcher batcher, MeshBatch batch) =>
        batcher.Instances.Slice(batch.First, batch.Count).ToArray().Select(static i => (int)i.Tint.X).ToArray();

    [Fact]
    public void Solid_copies_share_one_call_per_key_in_the_order_they_came()
    {
        var batcher = new MeshBatcher();
        BatchKey[] added = [Body, Bill, Layer, Bill, Body, Bill, Layer];
        for (var i = 0; i < added.Length; i++)
            batcher.AddSolid(added[i], Copy(i));
        batcher.Finish();

        // Batches stand in the order their keys first came, not sorted by key.
        Assert.Equal([Body, Bill, Layer], batcher.Solid.Select(static b => b.Key));
        Assert.Equal([0, 4], Numbers(batcher, batcher.Solid[0]));
        Assert.Equal([1, 3, 5], Numbers(batcher, batcher.Solid[1]));
        Assert.Equal([2, 6], Numbers(batcher, batcher.Solid[2]));
        // Each of the seven copies must be in the array exactly once, whichever batch holds it.
        Assert.Equal(Enumerable.Range(0, added.Length).Order(), batcher.Instances.ToArray().Select(static i => (int)i.Tint.X).Order());
    }

    [Fact]
    public void Blended_copies_keep_their_order_and_share_a_call_only_with_neighbours()
    {
        var batcher = new MeshBatcher();
        batcher.AddSolid(Body, Copy(0));
        BatchKey[] added = [Card, Card, Bill, Card, Card, Card];
        for (var i = 0; i < added.Length; i++)
            batcher.AddBlended(added[i], Copy(i + 1));
        batcher.Finish();

        // The Bill splits the Cards into runs of two and three; joining them would change what is
        // blended over what.
        Assert.Equal([(Card, 2), (Bill, 1), (Card, 3)], batcher.Blended.Select(static b => (b.Key, b.Count)));
        Assert.Equal([1, 2, 3, 4, 5, 6], batcher.Blended.SelectMany(b => Numbers(batcher, b)));
        // The one solid copy takes index 0 of the shared array, so the blended ranges start at 1.
        Assert.Equal(1, batcher.Blended[0].First);
    }

    [Fact]
    public void A_solid_copy_repeated_bit_for_bit_is_drawn_once_where_it_last_came()
    {
        var batcher = new MeshBatcher();
        var parked = Copy(7);
        // Equal to the parked copy by value but not by bits, as -0 == 0 holds for floats.
        var negativeZero = parked with { Reveal = new Vector4(-0f, 0f, 0f, 0f) };
        batcher.AddSolid(Bill, parked);
        batcher.AddSolid(Bill, Copy(1));
        batcher.AddSolid(Layer, parked);
        batcher.AddSolid(Bill, negativeZero);
        // Repeats the first Bill copy, so that one goes and this one stays: 7, 1, 7, 7 becomes 1,
        // 7, 7.
        batcher.AddSolid(Bill, parked);
        batcher.AddBlended(Card, parked);
        batcher.AddBlended(Card, parked);
        batcher.Finish();

        // Another key is another call, and -0 is not 0 to the GPU: both stay.
        Assert.Equal([1, 7, 7], Numbers(batcher, batcher.Solid[0]));
        Assert.Equal(negativeZero, batcher.Instances[batcher.Solid[0].First + 1]);
        Assert.Equal(parked, batcher.Instances[batcher.Solid[0].First + 2]);
        Assert.Equal([7], Numbers(batcher, batcher.Solid[1]));
        // Blending twice is not blending once.
        Assert.Equal(2, batcher.Blended.Single().Count);
    }

    [Fact]
    public void A_cleared_pass_starts_empty_and_grows_past_its_first_size()
    {
        var batcher = new MeshBatcher();
        batcher.AddSolid(Body, Copy(0));
        batcher.AddBlended(Card, Copy(1));
        batcher.Finish();
        batcher.Clear();
        for (var i = 0; i < 1000; i++)
            batcher.AddSolid(i % 2 == 0 ? Bill : Layer, Copy(i));
        batcher.Finish();

        Assert.Empty(batcher.Blended);
        // The 1000 copies alternate between two keys, so each gets 500 and the second range starts
        // where the first ends.
        Assert.Equal([(Bill, 0, 500), (Layer, 500, 500)], batcher.Solid.Select(static b => (b.Key, b.First, b.Count)));
        Assert.Equal(1000, batcher.Instances.Length);
        // Index 499 is the last Bill, and the last even number below 1000 is 998.
        Assert.Equal(998, (int)batcher.Instances[499].Tint.X);
    }

    [Fact]
    public void The_shader_reads_each_attribute_where_the_instance_holds_it()
    {
        // Looks the field up by the name the compiler gives an auto-property's backing field, so
        // these members must stay auto-properties for the lookup to work.
        static int Offset(string field) => (int)Marshal.OffsetOf<MeshInstance>($"<{field}>k__BackingField");
        Assert.Equal(MeshInstance.Stride, Marshal.SizeOf<MeshInstance>());
        Assert.Equal(
            [MeshInstance.MvpOffset, MeshInstance.NormalOffset, MeshInstance.TintOffset, MeshInstance.RevealOffset],
            [Offset(nameof(MeshInstance.Mvp)), Offset(nameof(MeshInstance.Normal)), Offset(nameof(MeshInstance.Tint)), Offset(nameof(MeshInstance.Reveal))]);
    }
}
