/*
 * Exercises the transform hierarchy: how world values follow from local ones, what re-parenting
 * and sibling moves preserve, and when a transform's version changes. Tests build small trees of
 * game objects inside a HostFixture, change one level and read another. The order of reads is part
 * of several tests, because reading a position can leave the world matrix unbuilt, while reading
 * Version builds it. Moving a read can therefore leave a test passing without covering its case.
 */
using System.Numerics;
using Platform.Objects;

namespace Platform.Tests.Objects;

public class TransformTests
{
    /// <summary>
    /// Bounds the length of the whole difference rather than each axis. It serves results that go
    /// through rotations; values expected unchanged are compared exactly instead.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_compose_down_the_hierarchy_and_follow_a_moved_parent()
    {
        using var f = new HostFixture();
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        parent.localScale = new Vector3(2, 2, 2);
        parent.localRotation = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
        // Scale applies first, then the turn: (0, 0, 1) doubles to (0, 0, 2), and yaw 90 carries
        // that to (2, 0, 0).
        child.localPosition = new Vector3(0, 0, 1);
        Near(new Vector3(2, 0, 0), child.position); // yaw 90 turns forward (+z) to the right (+x)
        // The child's position has just been read, so this also shows that a value worked out
        // earlier does not outlive a move of the parent.
        parent.position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.position);
        Near(child.localPosition, parent.InverseTransformPoint(child.position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_placement_or_local_values(bool worldPositionStays)
    {
        using var f = new HostFixture();
        var a = new GameObject("a").transform;
        a.position = new Vector3(10, 0, 0);
        // The turn makes the two modes differ in rotation too: to keep its world angles at zero,
        // the child has to take on a local yaw of -45.
        a.localEulerAngles = new Vector3(0, 45, 0);
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 2, 3);
        t.SetParent(a, worldPositionStays);
        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), t.position);
            Near(Vector3.Zero, t.eulerAngles);
        }
        else
        {
            // Exact, because the local values must be left as they were and not be recomputed.
            Assert.Equal(new Vector3(1, 2, 3), t.localPosition);
            Near(a.TransformPoint(new Vector3(1, 2, 3)), t.position);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 180)]
    public void Euler_angles_survive_a_round_trip_through_a_rotation(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Different angles can describe one rotation, so quaternions are compared, not the angles.
        // Q and -q are the same rotation, hence the absolute value; a dot of 0.9999 allows a
        // difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Look_at_points_the_forward_axis_at_the_target()
    {
        using var f = new HostFixture();
        var t = new GameObject("eye").transform;
        t.position = new Vector3(0, 10, -10);
        t.LookAt(Vector3.Zero);
        // The direction is target minus position: (0, 0, 0) - (0, 10, -10) = (0, -10, 10).
        Near(Vector3.Normalize(new Vector3(0, -10, 10)), t.forward);
        // The forward axis leaves the roll open; this rules out an eye that looks the right way
        // upside down.
        Assert.True(t.up.Y > 0f);
    }

    [Fact]
    public void Find_walks_a_path_of_names_and_sibling_order_can_change()
    {
        using var f = new HostFixture();
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var deep = new GameObject("deep").transform;
        a.SetParent(root);
        b.SetParent(root);
        deep.SetParent(b);
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("a/deep"));
        // Moving b to the front pushes a from index 0 to 1, which the last assertion reads from
        // a's side.
        b.SetAsFirstSibling();
        Assert.Same(b, root.GetChild(0));
        Assert.Equal(1, a.GetSiblingIndex());
    }

    [Theory]
    [InlineData(0, "bcde", "ba")]
    [InlineData(2, "abde", "ac")]
    [InlineData(4, "abcd", "ae")]
    public void A_child_leaving_or_moving_among_its_siblings_leaves_the_others_in_order(int leaving, string left, string moved)
    {
        using var f = new HostFixture();
        var root = new GameObject("root").transform;
        var other = new GameObject("other").transform;
        var children = "abcde".Select(n => new GameObject(n.ToString()).transform).ToArray();
        foreach (var c in children)
            c.SetParent(root);
        children[leaving].SetParent(other);
        Assert.Equal(left, Names(root));
        // The index a child reports must match its place in the list, so the siblings behind the
        // one that left have to be renumbered.
        Assert.All(Enumerable.Range(0, root.childCount), i => Assert.Equal(i, root.GetChild(i).GetSiblingIndex()));
        // Back again, then from the end to second place: the list holds each child once.
        children[leaving].SetParent(root);
        // For leaving = 2 the order runs abde, then abdec once c is back at the end, then acbde,
        // so the first two names are "ac".
        children[leaving].SetSiblingIndex(1);
        Assert.Equal(moved, Names(root)[..2]);
        Assert.Equal(5, Names(root).Distinct().Count());
    }

    /// <summary>
    /// The children have one-letter names, so the joined string shows their order and can be sliced
    /// by position.
    /// </summary>
    private static string Names(Transform t) => string.Concat(Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).name));

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        using var f = new HostFixture();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // B is already below a, so this would close a loop, and a walk up the parents would not
        // end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Children_follow_every_move_above_them_whether_or_not_they_were_read_in_between()
    {
        using var f = new HostFixture();
        var (strip, bill, face) = Strip();
        bill.localPosition = new Vector3(0, 0, 1);
        strip.localEulerAngles = new Vector3(0, 90, 0);
        var version = face.Version;
        // The face sits at (0, 1, 1) within the strip, and yaw 90 turns its z of 1 into an x of 1.
        Near(new Vector3(1, 1, 0), face.position);

        // Moved again and again with only the middle one read: the face below still follows.
        strip.position = new Vector3(5, 0, 0);
        // Reading the bill brings it up to date while the face stays stale, so the next move has
        // to get past a fresh middle to reach the face.
        Near(new Vector3(6, 0, 0), bill.position);
        strip.position = new Vector3(7, 0, 0);
        strip.localScale = new Vector3(2, 2, 2);
        // The bill's offset of 1 doubles to 2, giving x = 7 + 2, and the face's height of 1
        // doubles to 2.
        Near(new Vector3(9, 2, 0), face.position);
        Near(new Vector3(9, 2, 0), face.localToWorldMatrix.Translation);
        Assert.NotEqual(version, face.Version);

        version = face.Version;
        // Assigning an equal value must not count as a change, or holders of a version would redo
        // their work for nothing.
        strip.position = strip.position;
        strip.localScale = new Vector3(2, 2, 2);
        Assert.Equal(version, face.Version);
        strip.position += Vector3.UnitY;
        Assert.NotEqual(version, face.Version);
    }

    // A strip holding a bill holding its face, the face one up from the bill.
    private static (Transform Strip, Transform Bill, Transform Face) Strip()
    {
        var strip = new GameObject("strip").transform;
        var bill = new GameObject("bill").transform;
        var face = new GameObject("face").transform;
        bill.SetParent(strip, false);
        face.SetParent(bill, false);
        face.localPosition = new Vector3(0, 1, 0);
        return (strip, bill, face);
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("the strip moved", true)]
    [InlineData("the strip moved twice, the bill read between", true)]
    [InlineData("the strip moved twice, nothing read between", true)]
    [InlineData("the strip moved, the bill read through Version", true)]
    [InlineData("the face moved", true)]
    [InlineData("the strip set to where it was", false)]
    public void A_version_at_hand_tells_of_every_change_above_without_building_the_matrix(string change, bool changed)
    {
        using var f = new HostFixture();
        var (strip, bill, face) = Strip();
        // Just placed, the face's version needs its matrix built first; once read it is at hand.
        Assert.False(face.TryGetVersion(out _));
        var before = face.Version;
        Assert.True(face.TryGetVersion(out var same));
        Assert.Equal(before, same);
        var moved = new Vector3(3, 0, 0);
        switch (change)
        {
            case "the strip moved":
                strip.position = moved;
                break;
            case "the strip moved twice, the bill read between":
                strip.position = moved;
                _ = bill.position;
                strip.position = moved * 2;
                break;
            case "the strip moved twice, nothing read between":
                strip.position = moved;
                // The second move finds everything below already stale and must still leave the
                // face without a version at hand.
                strip.position = moved * 2;
                break;
            case "the strip moved, the bill read through Version":
                strip.position = moved;
                // Unlike the position read, this builds the bill's matrix, and the face must still
                // notice that its own is out of date.
                _ = bill.Version;
                break;
            case "the face moved":
                face.localPosition = moved;
                break;
            case "the strip set to where it was":
                strip.position = strip.position;
                break;
        }
        // Reading the face's place the cheap way leaves its matrix unbuilt, so a changed face has
        // no version at hand: one taken then would not move again at the next change above.
        _ = face.position;
        Assert.Equal(!changed, face.TryGetVersion(out var after));
        // The version given out means something only when TryGetVersion succeeded, so it is
        // compared for the unchanged cases alone.
        Assert.True(changed || after == before);
        // Reading Version builds the matrix, which is why the next TryGetVersion has to succeed in
        // all cases.
        Assert.Equal(changed, face.Version != before);
        Assert.True(face.TryGetVersion(out after));
        Assert.Equal(changed, after != before);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(30f, 45f, 10f, 0.5f)]
    [InlineData(-170f, 3f, 88f, 3.25f)]
    public void A_position_read_before_the_world_matrix_is_built_is_the_matrix_translation_to_the_bit(float x, float y, float z, float scale)
    {
        using var f = new HostFixture();
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        parent.localPosition = new Vector3(1.1f, -2.3f, 0.7f);
        parent.localEulerAngles = new Vector3(x, y, z);
        // Scaling y twice as much as x keeps the scale uneven in all three cases, (1, 2, 1) in the
        // first.
        parent.localScale = new Vector3(scale, scale * 2f, 1f);
        child.localPosition = new Vector3(0.3f, 4.1f, -9.7f);
        child.localEulerAngles = new Vector3(z, x, y);
        child.localScale = new Vector3(0.9f, 1.3f, 2f);

        // Has to come before localToWorldMatrix is touched, since that read builds the matrix and
        // the early path would go untested. The comparisons allow no tolerance, so both paths must
        // round alike.
        var early = child.position;
        Assert.Equal(child.localToWorldMatrix.Translation, early);
        Assert.Equal(early, child.position);
    }
}
