/*
 * Checks the tween shortcuts of a transform: moves, scales, rotations, punches, shakes, jumps and
 * paths. Make builds an object at a known place, a shortcut starts a tween on it, the host is run
 * for a set time, and the transform is read back. A table covers the end value of the plain
 * shortcuts, while separate tests look at rotation modes and at the way taken between start and
 * end. Each host lives only as long as its test or shake run, and objects are made after it.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Tweening;
using static Platform.Tests.Tweening.TweenKit;

namespace Platform.Tests.Tweening;

public class TransformTweenTests
{
    /// <summary>
    /// With a parent, world and local positions differ, so a shortcut that works in the wrong space
    /// is caught. Local (1, 2, 3) under a parent at (10, 10, 10) stands at world (11, 12, 13). The
    /// unequal scale likewise shows when a wrong axis is changed.
    /// </summary>
    private static Transform Make(Vector3 localPosition, Vector3? parentPosition = null)
    {
        var t = new GameObject("moved").transform;
        if (parentPosition is { } p)
        {
            var parent = new GameObject("parent").transform;
            parent.position = p;
            t.SetParent(parent, false);
        }
        // Set after the parenting, so it counts from the parent.
        t.localPosition = localPosition;
        t.localScale = new Vector3(1, 2, 3);
        return t;
    }

    /// <summary>
    /// Each row holds a name for failure messages, the call that starts the tween, the property to
    /// read, and its expected end. DOMoveX to 5 from world (11, 12, 13) must give (5, 12, 13),
    /// while DOLocalMove to (5, 6, 7) is read in world space and gives (15, 16, 17). The relative
    /// move adds 1 to the world 11.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, Vector3>, Vector3> EndCases => new()
    {
        { "DOMove", t => t.DOMove(new Vector3(5, 6, 7), 1f), t => t.position, new Vector3(5, 6, 7) },
        { "DOMoveX", t => t.DOMoveX(5f, 1f), t => t.position, new Vector3(5, 12, 13) },
        { "DOMoveY", t => t.DOMoveY(5f, 1f), t => t.position, new Vector3(11, 5, 13) },
        { "DOMoveZ", t => t.DOMoveZ(5f, 1f), t => t.position, new Vector3(11, 12, 5) },
        { "DOLocalMove", t => t.DOLocalMove(new Vector3(5, 6, 7), 1f), t => t.position, new Vector3(15, 16, 17) },
        { "DOLocalMoveX", t => t.DOLocalMoveX(5f, 1f), t => t.localPosition, new Vector3(5, 2, 3) },
        { "DOLocalMoveY", t => t.DOLocalMoveY(5f, 1f), t => t.localPosition, new Vector3(1, 5, 3) },
        { "DOLocalMoveZ", t => t.DOLocalMoveZ(5f, 1f), t => t.localPosition, new Vector3(1, 2, 5) },
        { "DOScale vector", t => t.DOScale(new Vector3(4, 5, 6), 1f), t => t.localScale, new Vector3(4, 5, 6) },
        { "DOScale float", t => t.DOScale(0.8f, 1f), t => t.localScale, new Vector3(0.8f) },
        { "DOScaleX", t => t.DOScaleX(9f, 1f), t => t.localScale, new Vector3(9, 2, 3) },
        { "DOScaleY", t => t.DOScaleY(9f, 1f), t => t.localScale, new Vector3(1, 9, 3) },
        { "DOScaleZ", t => t.DOScaleZ(9f, 1f), t => t.localScale, new Vector3(1, 2, 9) },
        { "DOMove relative", t => t.DOMove(new Vector3(1, 0, 0), 1f).SetRelative(), t => t.position, new Vector3(12, 12, 13) },
        { "DOJump", t => t.DOJump(new Vector3(0, 0, 20), 3f, 2, 1f), t => t.position, new Vector3(0, 0, 20) },
        { "DOLocalJump", t => t.DOLocalJump(new Vector3(0, 0, 20), 3f, 2, 1f), t => t.localPosition, new Vector3(0, 0, 20) },
        { "DOPath", t => t.DOPath(new[] { new Vector3(11, 0, 0), new Vector3(0, 0, 0) }, 1f), t => t.position, Vector3.Zero },
        { "DOLocalPath", t => t.DOLocalPath(new[] { new Vector3(4, 4, 4) }, 1f, PathType.CatmullRom), t => t.localPosition, new Vector3(4, 4, 4) },
    };

    [Theory]
    [MemberData(nameof(EndCases))]
    public void Shortcuts_end_on_their_value_and_leave_the_other_axes_alone(string name, Func<Transform, Tween> start, Func<Transform, Vector3> read, Vector3 expected)
    {
        using var f = new HostFixture();
        var t = Make(new Vector3(1, 2, 3), parentPosition: new Vector3(10, 10, 10));
        var tween = start(t);
        // The shortcut makes the transform the tween's target, which lets IsTweening and Complete
        // find the tween by it.
        Assert.Same(t, tween.Target);
        Run(f, 0.5f);
        Assert.True(Tweens.IsTweening(t), name);
        Run(f, 0.5f);
        var actual = read(t);
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{name}: expected {expected}, got {actual}");
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_the_tweens_of_a_transform_finishes_them_before_a_new_one_starts()
    {
        using var f = new HostFixture();
        var label = Make(Vector3.Zero);
        label.localScale = Vector3.One;
        label.DOScale(2f, 1f);
        Run(f, 0.3f);
        // The count is the number of tweens completed. The scale must stand at 2 straight away,
        // without another frame, because the punch below takes its start from it; with the scale
        // still on its way, the punch would swing about a value in between.
        Assert.Equal(1, Tweens.Complete(label));
        Assert.Equal(new Vector3(2f), label.localScale);
        label.DOPunchScale(new Vector3(0.4f), 0.2f, 2, 0.5f);
        Run(f, 0.1f);
        Assert.True(label.localScale.X > 2f);
    }

    /// <summary>
    /// Moves the host on by the given seconds before reading, so successive calls add up. Rounding
    /// comes before the remainder, so that an angle such as 359.999 becomes 360 and then 0.
    /// </summary>
    private static float ZAngleAt(HostFixture f, Transform t, float seconds)
    {
        Run(f, seconds);
        return MathF.Round(t.localEulerAngles.Z, 2) % 360f;
    }

    [Fact]
    public void Fast_beyond_360_spins_the_full_turns()
    {
        using var f = new HostFixture();
        var t = Make(Vector3.Zero);
        t.DOLocalRotate(new Vector3(0, 0, 720), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        // The waits add up to 0.1, 0.3, 0.4, 0.5, 0.6 and 1 s. At 720 degrees a second that is 72,
        // 216, 288, 360, 432 and 720, which read as 72, 216, 288, 0, 72 and 0 within one turn.
        var angles = new[] { 0.1f, 0.2f, 0.1f, 0.1f, 0.1f, 0.4f }.Select(s => ZAngleAt(f, t, s)).ToArray();
        Assert.Equal(new[] { 72f, 216f, 288f, 0f, 72f, 0f }, angles);
    }

    [Fact]
    public void Fast_takes_the_shortest_way_to_the_end_rotation()
    {
        using var f = new HostFixture();
        var cap = Make(Vector3.Zero);
        cap.localEulerAngles = new Vector3(-90, 0, 0);
        // A start of -90 is the same angle as 270. Going down from 270 to 20 would take 250
        // degrees and pass 145 at half time, so the half-way reading tells the two ways apart.
        cap.DOLocalRotate(new Vector3(20, 0, 0), 1f).SetEase(Ease.Linear);
        Run(f, 0.5f);
        Assert.Equal(325f, MathF.Round(cap.localEulerAngles.X, 2)); // -35: half of the 110-degree way
        Run(f, 0.5f);
        Assert.Equal(20f, MathF.Round(cap.localEulerAngles.X, 2));
    }

    [Theory]
    [InlineData(RotateMode.LocalAxisAdd)]
    [InlineData(RotateMode.WorldAxisAdd)]
    public void Axis_add_modes_turn_about_the_own_or_the_world_axes(RotateMode mode)
    {
        using var f = new HostFixture();
        var t = Make(Vector3.Zero);
        // The start is turned 90 degrees about Y so that the object's own X axis no longer matches
        // the world's. Without that, both modes would give the same result.
        var start = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
        t.rotation = start;
        var turn = EulerAngles.ToQuaternion(new Vector3(90, 0, 0));
        t.DORotate(new Vector3(90, 0, 0), 0.5f, mode);
        Run(f, 0.5f);
        // A turn multiplied on the right acts about the object's own axes, one on the left about
        // the world's.
        var expected = mode == RotateMode.LocalAxisAdd ? start * turn : turn * start;
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, t.rotation)) > 0.9999f, $"{mode}: {t.rotation}");
    }

    [Fact]
    public void Incremental_spins_keep_adding_whole_turns()
    {
        using var f = new HostFixture();
        var icon = Make(Vector3.Zero);
        // Each 0.5 s loop adds 360 degrees to where the last one ended. After 1.1 s that is 792
        // degrees, or 72 within one turn.
        var spin = icon.DOLocalRotate(new Vector3(0, 0, 360), 0.5f, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Assert.Equal(72f, ZAngleAt(f, icon, 1.1f)); // 2.2 turns
        spin.Kill();
        // A kill leaves the rotation where it was instead of finishing or rewinding it.
        Assert.Equal(72f, ZAngleAt(f, icon, 0.3f));
    }

    [Fact]
    public void Quaternion_rotations_go_straight_to_their_end()
    {
        using var f = new HostFixture();
        var t = Make(Vector3.Zero);
        var end = EulerAngles.ToQuaternion(new Vector3(0, 45, 0));
        // The object has no parent, so its world and local rotations agree and both tweens head
        // for the same end. The local one ends at 0.2 s and the world one at 0.3 s.
        t.DORotateQuaternion(end, 0.3f);
        t.DOLocalRotateQuaternion(end, 0.2f);
        Run(f, 0.3f);
        Assert.True(MathF.Abs(Quaternion.Dot(end, t.rotation)) > 0.9999f);
    }

    /// <summary>
    /// Elasticity bounds the swing to the far side of the start: with a punch of 0.8 and elasticity
    /// 0.5 the scale may drop 0.4 below it, and with 0 not at all.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2, 0.5f)]
    [InlineData(0.2f, 10, 1f)]
    [InlineData(1f, 7, 0f)]
    public void A_punch_swings_and_ends_exactly_at_its_start(float duration, int vibrato, float elasticity)
    {
        using var f = new HostFixture(step: 0.05f);
        var t = Make(Vector3.Zero);
        var start = t.localScale;
        var punch = new Vector3(0.8f);
        t.DOPunchScale(punch, duration, vibrato, elasticity).SetEase(Ease.Linear);
        var peak = 0f;
        // Rounding the quotient keeps a float result just under a whole number from losing the
        // last frame. A 0.2 s punch takes 4 frames.
        for (var i = 0; i < (int)MathF.Round(duration / 0.05f); i++)
        {
            f.Host.Step(0.05f);
            peak = MathF.Max(peak, (t.localScale - start).X);
            Assert.True((t.localScale - start).X >= -0.8f * elasticity - 1e-4f);
        }
        // Compared exactly, since a rest left by each punch would add up over repeated ones.
        Assert.Equal(start, t.localScale);
        Assert.InRange(peak, 0.3f, 0.8f + 1e-4f);
    }

    [Fact]
    public void A_rotation_shake_moves_ends_exactly_at_its_start_and_repeats_with_the_seed()
    {
        // Each call builds a new host from the seed and repeats the same steps, so the seed is the
        // one thing that differs between calls. It returns the rotation at 0.1 s, within the 0.25
        // s shake, and reads the end at 0.3 s, after it.
        Quaternion Shake(int seed, out Quaternion end, out Quaternion start)
        {
            using var f = new HostFixture(seed: seed);
            var card = Make(Vector3.Zero);
            card.localEulerAngles = new Vector3(0, 30, 0);
            start = card.localRotation;
            card.DOShakeRotation(0.25f, 10f, 3, 90f);
            Run(f, 0.1f);
            var mid = card.localRotation;
            Run(f, 0.2f);
            end = card.localRotation;
            return mid;
        }

        var midA = Shake(7, out var endA, out var startA);
        var midB = Shake(7, out _, out _);
        var midC = Shake(8, out _, out _);
        Assert.Equal(startA, endA);
        Assert.Equal(midA, midB);
        Assert.NotEqual(midA, midC);
        // A dot product close to 1 would mean that the card had hardly turned by the middle of the
        // shake.
        Assert.True(MathF.Abs(Quaternion.Dot(midA, startA)) < 0.99999f);
    }

    [Fact]
    public void A_jump_reaches_its_height_between_hops_and_a_linear_path_keeps_an_even_speed()
    {
        using var f = new HostFixture();
        var bill = Make(Vector3.Zero);
        bill.DOJump(new Vector3(0, 0, 8), 3f, 2, 1f).SetEase(Ease.Linear);
        var hand = Make(Vector3.Zero);
        // The path is 2 + 6 = 8 units long. An even speed covers 4 units by half time: 2 along X
        // and 2 up, which gives (2, 2, 0). Equal time for each leg would put the hand at the
        // corner (2, 0, 0) instead.
        hand.DOPath(new[] { new Vector3(2, 0, 0), new Vector3(2, 6, 0) }, 1f).SetEase(Ease.Linear);
        Run(f, 0.5f);
        Assert.Equal(new Vector3(0, 0, 4), Round(bill.position)); // between the two hops, on the ground
        Assert.Equal(new Vector3(2, 2, 0), Round(hand.position)); // half of the 8-unit way
        // The second hop lasts from 0.5 to 1 s, so its top is at 0.75 s. The frames of 0.1 s used
        // elsewhere would not land on it.
        f.Host.RunFor(0.25f, 0.05f);
        Assert.Equal(3f, bill.position.Y, 3); // the second apex
    }

    /// <summary>
    /// Takes float noise off each axis so that whole vectors can be compared for equality.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
