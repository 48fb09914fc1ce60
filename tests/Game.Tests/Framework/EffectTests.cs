/*
 * These tests drive tweens, camera shakes, billboards, alpha groups and loading animations in a
 * headless game host and check the values they leave on scene objects. Each test builds its
 * objects in code, starts an effect, advances simulated time through Run and compares colours,
 * scales, positions or gains at chosen moments. The fixture holds the host and its log for a
 * single test and is disposed afterwards. It has to exist before any object is made, which the
 * field initializer guarantees.
 */
using System.Numerics;
using CameraRigSDK;
using KT.Ferro.UI;
using KT.Ferro.Utilities;
using Platform.Cameras;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

namespace Game.Tests.Framework;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// The fixture and RunFor share this frame length, so Run(0.5f) is ten frames and a check can
    /// lag a tween's exact time by about one frame.
    /// </summary>
    private const float Step = 0.05f;

    private readonly GameHostFixture _fixture = new(step: Step);

    public void Dispose() => _fixture.Dispose();

    private void Run(float seconds) => _fixture.Host.RunFor(seconds, Step);

    /// <summary>
    /// Distance is measured over the whole vector, so small rounding errors on the three axes add
    /// up against one tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}.");

    [Fact]
    public void An_alpha_group_fades_each_graphic_relative_to_its_recorded_alpha_and_keeps_its_colours()
    {
        var canvas = UiBuilder.ScreenCanvas();
        var self = canvas.gameObject.AddComponent<Image>();
        var opaque = UiBuilder.Image(canvas, "Opaque", Vector2.Zero, Vector2.One, Color.red);
        var faint = UiBuilder.Image(canvas, "Faint", Vector2.Zero, Vector2.One, new Color(0f, 0f, 1f, 0.4f));
        // Deactivated before the group first looks for graphics; the later assertion expects it in
        // the list all the same, so inactive children count.
        faint.gameObject.SetActive(false);
        var kept = UiBuilder.Image(canvas, "Kept", Vector2.Zero, Vector2.One, Color.green);
        var group = canvas.gameObject.AddComponent<AlphaGroup>();
        // The exclusion has to be in place before the first SetAlpha, whose result is checked
        // against a list without this image.
        group.excludeList.Add(kept);

        group.SetAlpha(0.5f);
        Assert.Equal([opaque, faint], group.graphics);
        // The factor multiplies the recorded alpha: 1 × 0.5 = 0.5 and 0.4 × 0.5 = 0.2, with red
        // and blue untouched.
        Assert.Equal((new Color(1f, 0f, 0f, 0.5f), new Color(0f, 0f, 1f, 0.2f)), (opaque.color, faint.color));
        // The image on the group's own object and the excluded one both stay at full alpha.
        Assert.Equal((1f, 1f), (self.color.a, kept.color.a));

        // Going back to 1 must give 0.4 again. Scaling the current alpha instead of the recorded
        // one would leave the faint image at 0.2.
        group.SetAlpha(1f);
        Assert.Equal((1f, 0.4f), (opaque.color.a, faint.color.a), new ToleranceComparer());

        // A removed graphic keeps the alpha it last had, here 1, while the rest of the group goes
        // on to 0.
        group.Remove(opaque);
        group.SetAlpha(0f);
        Assert.Equal((1f, 0f), (opaque.color.a, faint.color.a));
    }

    /// <summary>
    /// Compares both alphas within 1e-5, because multiplying and restoring floats need not give
    /// back exactly 0.4.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-5f && MathF.Abs(x.Item2 - y.Item2) < 1e-5f;

        /// <summary>
        /// Pairs that are equal within a tolerance must hash alike, and a constant is the simple
        /// way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void DOAlpha_keeps_a_red_graphic_red_while_its_alpha_changes()
    {
        var image = UiBuilder.Image(UiBuilder.ScreenCanvas(), "Red", Vector2.Zero, Vector2.One, Color.red);
        image.DOAlpha(0f, 1f).SetEase(Ease.Linear);

        Run(0.5f);
        Assert.Equal((1f, 0f, 0f), (image.color.r, image.color.g, image.color.b));
        Assert.Equal(0.5f, image.color.a, 3);
        Run(0.5f);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), image.color);
    }

    /// <summary>
    /// Builds a rig whose noise starts with a gain of 3, so that a test can tell whether adding the
    /// shake silences it. The noise is assigned before the shake component is added, since the gain
    /// is checked with no frame run in between.
    /// </summary>
    private static (CameraShake Shake, CameraNoise Noise) Shaker()
    {
        var go = new GameObject("Rig");
        var noise = new CameraNoise { AmplitudeGain = 3f };
        go.AddComponent<CameraRig>().Noise = noise;
        return (go.AddComponent<CameraShake>(), noise);
    }

    [Fact]
    public void A_smooth_shake_fades_out_over_its_duration_and_completes_once_and_a_second_shake_starts_over()
    {
        var (shake, noise) = Shaker();
        Assert.Equal(0f, noise.AmplitudeGain);
        var completed = 0;
        shake.OnComplete += () => completed++;

        // Strength 2 fading over 1 s is expected near 1 at half time; the tolerance of 0.15 allows
        // for a frame or so of lag.
        shake.Shake(2f, 1f, isSmooth: true);
        Run(0.5f);
        Assert.Equal(1f, noise.AmplitudeGain, 0.15f);
        // This overload also takes a frequency, 4. The strength jumps back to about 2 at once
        // instead of going on from the faded 1.
        shake.Shake(2f, 4f, 1f, isSmooth: true);
        Assert.Equal(4f, noise.FrequencyGain);
        Assert.Equal(2f, noise.AmplitudeGain, 0.15f);
        // The first shake would have ended 0.5 s into this run. A count of 0 shows that its
        // completion was dropped when the second one began.
        Run(0.9f);
        Assert.Equal(0, completed);
        // Now 1.2 s into the second shake, past its 1 s: the strength is 0, the frequency is back
        // at 1 and completion has fired once.
        Run(0.3f);

        Assert.Equal((0f, 1f, 1), (noise.AmplitudeGain, noise.FrequencyGain, completed));
    }

    [Fact]
    public void A_hard_shake_keeps_full_strength_to_its_end()
    {
        var (shake, noise) = Shaker();
        shake.Shake(2f, 1f, isSmooth: false);
        // Shortly before its end a hard shake still has exactly its full strength, where a smooth
        // one would have faded to about 0.2.
        Run(0.9f);
        Assert.Equal(2f, noise.AmplitudeGain);
        Run(0.3f);
        Assert.Equal(0f, noise.AmplitudeGain);
    }

    [Fact]
    public void A_shake_without_a_noise_stage_says_so_and_does_nothing()
    {
        // No CameraRig is added here, so the shake finds no noise; exactly one error must be
        // logged and nothing thrown.
        var shake = new GameObject("Plain").AddComponent<CameraShake>();
        shake.Shake(1f, 1f, true);
        Assert.Contains("noise stage", Assert.Single(_fixture.LogsOf(LogType.Error)));
    }

    [Fact]
    public void A_fancy_jump_squashes_keeping_volume_then_lands_at_its_end_in_its_own_shape()
    {
        var box = new GameObject("Box").transform;
        box.DOFancyJump(new Vector3(4f, 0f, 0f), 2f, 1f, bumpH: 0.8f, stretchH: 1.25f);

        Run(0.3f);
        // Volume is kept by widening as the height shrinks: 1 / √0.8 ≈ 1.118 on X and Z, and
        // 1.118² × 0.8 ≈ 1.
        Near(new Vector3(1.118f, 0.8f, 1.118f), box.localScale, 1e-3f);
        Run(1.1f);
        Assert.True(box.position.Y > 0.5f, $"mid-jump at {box.position}");
        // By 2.2 s in total the jump is over, and position, scale and facing must all be settled,
        // with no squash or turn left behind.
        Run(0.8f);
        Near(new Vector3(4f, 0f, 0f), box.position);
        Near(Vector3.One, box.localScale);
        Near(Vector3.UnitZ, box.forward);
    }

    [Fact]
    public void DOBlendShape_sets_the_start_weight_at_once_and_tweens_to_the_target()
    {
        var mesh = new Mesh("Blob");
        mesh.SetData([Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], []);
        // The shape lifts the only vertex by one unit at full weight, which makes the deformed
        // height easy to predict.
        mesh.AddBlendShape("Puff", [Vector3.UnitY]);
        var skin = new GameObject("Blob").AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;

        skin.DOBlendShape(0, 20f, 60f, 1f).SetEase(Ease.Linear);
        // Read before any frame has run, so the start weight must be written by the call itself
        // and not by the first tween update.
        Assert.Equal(20f, skin.GetBlendShapeWeight(0));
        Run(0.5f);
        Assert.Equal(40f, skin.GetBlendShapeWeight(0), 0.5f);
        Run(0.5f);
        Assert.Equal(60f, skin.GetBlendShapeWeight(0));
        // Weights run to 100, so 60 lifts the vertex by 60 / 100 × 1 = 0.6. The result is read
        // from the mesh filter's mesh, not from the source mesh.
        Assert.Equal(new Vector3(0f, 0.6f, 0f), skin.GetComponent<MeshFilter>()!.sharedMesh!.vertices[0]);
    }

    public static TheoryData<CameraRigBody> Bodies => new() { new FollowBody(), new FramingFollowBody(), new OrbitalFollowBody() };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Camera_offset_tweens_reach_the_offset_each_body_kind_keeps(CameraRigBody body)
    {
        var aim = new GroupAim();
        body.DOCameraOffSet(new Vector3(1f, 2f, 3f), 0.5f);
        aim.DOCameraAimOffSet(new Vector3(0f, -1f, 0f), 0.5f);
        // One frame longer than the tweens, so that both have certainly reached their targets.
        Run(0.55f);

        // The body kinds keep the offset under different names. A kind not listed here yields zero
        // and fails the check, so a new one needs its own arm.
        var offset = body switch
        {
            FramingFollowBody f => f.TrackedObjectOffset,
            OrbitalFollowBody o => o.FollowOffset,
            FollowBody f => f.FollowOffset,
            _ => Vector3.Zero,
        };
        Assert.Equal(new Vector3(1f, 2f, 3f), offset);
        Assert.Equal(new Vector3(0f, -1f, 0f), aim.TrackedObjectOffset);
    }

    [Fact]
    public void A_billboard_faces_along_the_main_camera_and_gives_its_canvas_the_camera()
    {
        // The tag marks this as the main camera, the one the billboard is expected to pick up.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        // Yaw and pitch are both non-zero, so a label left at its default rotation could not pass.
        camera.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.3f, 0f);
        var label = new GameObject("Card");
        var canvas = label.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        label.AddComponent<BillboardUI>();

        Run(Step);

        Assert.Same(view, canvas.worldCamera);
        // The label takes the camera's own forward and up directions; it is not turned to look at
        // the camera's position.
        Near(camera.transform.forward, label.transform.forward);
        Near(camera.transform.up, label.transform.up);
    }

    [Fact]
    public void A_billboard_without_a_main_camera_logs_it()
    {
        new GameObject("Card").AddComponent<BillboardUI>();
        Run(Step);
        Assert.Equal(["Main Camera is empty!"], _fixture.LogsOf(LogType.Error));
    }

    [Fact]
    public void The_loading_dots_are_coloured_by_how_far_left_they_stand_and_hop_one_place_back()
    {
        var row = UiBuilder.Centred(UiBuilder.ScreenCanvas(), "Dots", Vector2.Zero, new Vector2(400f, 100f));
        // Three dots stand at x = 0, 100 and 200, which gives a span of 200 for the colour blend.
        for (var i = 0; i < 3; i++)
            UiBuilder.Image(row, "Dot" + i, new Vector2(i * 100f, 0f), new Vector2(50f, 50f));
        var dots = row.gameObject.AddComponent<LoadingSphereAnimation>();
        dots.startColor = Color.red;
        dots.endColor = Color.blue;
        var images = dots.rectTransformImages;

        Run(Step);
        Assert.Equal((Color.red, Color.blue), (images[0]!.color, images[2]!.color));
        Assert.Equal(200f, dots.maxDistance);

        // Dot 0 slides towards the end over 3 × 0.2 s without being waited for, while dots 1 and 2 hop one place back in turn.
        Run(0.25f);
        // About 0.3 s in, dot 1 has already hopped from 100 to 0.
        Assert.Equal(new Vector2(0f, 0f), dots.rectTransforms[1].anchoredPosition);
        var frames = _fixture.Host.StepUntil(() => dots.rectTransforms[2].anchoredPosition == new Vector2(100f, 0f), "dot 2 to land in dot 1's place", 10);
        // At least one more frame must pass, which shows that dot 2 hops after dot 1 and not
        // together with it.
        Assert.InRange(frames, 1, 6);
        Assert.InRange(dots.rectTransforms[0].anchoredPosition.X, 100f, 200f);
        Assert.True(images[0]!.color.b > images[0]!.color.r, "the dot far right takes the end colour");
    }

    [Fact]
    public void The_loading_square_folds_turns_and_unfolds_one_place_on_in_the_next_colour()
    {
        var square = UiBuilder.Centred(UiBuilder.ScreenCanvas(), "Square", Vector2.Zero, new Vector2(200f, 200f));
        // Three corners clockwise from the top right; the fourth square, at the top left, hangs
        // under the pivot so that it can be swung round.
        var corners = new[] { new Vector2(50f, 50f), new Vector2(50f, -50f), new Vector2(-50f, -50f) };
        foreach (var (corner, i) in corners.Select((c, i) => (c, i)))
            UiBuilder.Image(square, "Square" + (i + 1), corner, new Vector2(90f, 90f));
        var pivot = UiBuilder.Centred(square, "Pivot", Vector2.Zero, Vector2.Zero);
        UiBuilder.Centred(pivot, "Corner", new Vector2(-50f, 50f), Vector2.Zero);
        UiBuilder.Image(pivot, "Square0", new Vector2(-50f, 50f), new Vector2(90f, 90f));
        var animation = square.gameObject.AddComponent<LoadingSquareAnimation>();
        animation.scaleDownDuration = animation.scaleUpDuration = animation.rotationDuration = 0.5f;
        animation.colors = [Color.red, Color.green, Color.blue];

        Run(Step);
        Assert.All(animation.images, i => Assert.Equal(Color.red, i.color));
        // Copied, because the animation may reorder its own positions while it runs.
        var before = animation.positions.ToArray();

        // Fold, turn for 0.6 of its time, unfold: the next fold has not begun.
        Run(0.5f + 0.3f + 0.45f);

        // The places have rotated by one: the square at index 1 now stands where index 2 stood
        // before.
        Assert.Equal([before[1], before[2], before[3], before[0]], animation.positions);
        Assert.All(animation.images, i => Assert.Equal(Color.green, i.color));
        Near(before[2], animation.images[1].transform.position, 1e-3f);
        // The index already points at the colour to come, blue, while the squares still show
        // green.
        Assert.Equal(2, animation.colorIndex);
    }
}
