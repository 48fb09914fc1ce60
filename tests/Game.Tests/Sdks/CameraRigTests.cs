/*
 * Checks where a camera rig ends up after its body, aim and noise have run. Each test builds a rig
 * in a fresh host, sets one of these parts and steps the host, since the rig updates its transform
 * during a step. The expected positions and directions follow from simple vector sums on the
 * target.
 */
using System.Numerics;
using CameraRigSDK;
using Platform.Objects;

namespace Game.Tests.Sdks;

public class CameraRigTests
{
    /// <summary>
    /// Allows a distance of 1e-4, because rotating and normalising leave small float errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-4f, $"Expected {expected} but got {actual}.");

    /// <summary>
    /// Creates scene objects, so a HostFixture must be running first. The target serves as both
    /// Follow and LookAt.
    /// </summary>
    private static (CameraRig Rig, Transform Target) Rig(Vector3 target)
    {
        var rig = new GameObject("Rig").AddComponent<CameraRig>();
        var t = new GameObject("Target").transform;
        t.position = target;
        rig.Follow = rig.LookAt = t;
        return (rig, t);
    }

    /// <summary>
    /// All rows assume a target at (1, 2, 3). Orbital turns (0, 0, -10) by 90 degrees about Y into
    /// (-10, 0, 0), which gives (-9, 2, 3). Framing lifts the target to (1, 3, 3) and steps back 10
    /// along Z to (1, 3, -7).
    /// </summary>
    public static TheoryData<CameraRigBody, Vector3> Bodies => new()
    {
        { new FollowBody { FollowOffset = new Vector3(0f, 1f, -5f) }, new Vector3(1f, 3f, -2f) },
        { new OrbitalFollowBody { FollowOffset = new Vector3(0f, 0f, -10f), Heading = 90f }, new Vector3(-9f, 2f, 3f) },
        { new FramingFollowBody { TrackedObjectOffset = new Vector3(0f, 1f, 0f), CameraDistance = 10f }, new Vector3(1f, 3f, -7f) },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_places_the_rig_from_the_followed_object(CameraRigBody body, Vector3 expected)
    {
        using var f = new HostFixture();
        var (rig, _) = Rig(new Vector3(1f, 2f, 3f));
        rig.Body = body;

        f.Host.Step(0.1f);

        Near(expected, rig.transform.position);
    }

    [Fact]
    public void Aims_turn_the_rig_towards_their_target_or_the_middle_of_their_group_shifted_by_the_offset()
    {
        using var f = new HostFixture();
        var (rig, target) = Rig(new Vector3(0f, 0f, 10f));
        // The rig has no body and stays at the origin, so it looks at (0, 0, 10) + (10, 0, 0) =
        // (10, 0, 10).
        rig.Aim = new SingleTargetAim { TrackedObjectOffset = new Vector3(10f, 0f, 0f) };
        f.Host.Step(0.1f);
        Near(Vector3.Normalize(new Vector3(1f, 0f, 1f)), rig.transform.forward);

        var other = new GameObject("Other").transform;
        other.position = new Vector3(0f, 0f, -10f);
        target.position = new Vector3(0f, 10f, 0f);
        // The middle of the two targets is (0, 5, -5), and the offset lowers it to (0, 0, -5),
        // straight behind the rig.
        rig.Aim = new GroupAim { Targets = [target, other], TrackedObjectOffset = new Vector3(0f, -5f, 0f) };
        f.Host.Step(0.1f);
        Near(Vector3.Normalize(new Vector3(0f, 0f, -1f)), rig.transform.forward);
    }

    [Fact]
    public void Noise_shakes_within_its_amplitude_and_leaves_no_drift_once_its_gain_is_0()
    {
        using var f = new HostFixture();
        var (rig, _) = Rig(Vector3.Zero);
        // Without a target, noise is the one thing left that can move the rig.
        rig.Follow = rig.LookAt = null;
        rig.transform.position = new Vector3(0f, 5f, -10f);
        var noise = new CameraNoise { AmplitudeGain = 0f, PositionAmplitude = new Vector3(0.5f) };
        rig.Noise = noise;
        f.Host.Step(0.1f);
        Assert.Equal(new Vector3(0f, 5f, -10f), rig.transform.position);

        noise.AmplitudeGain = 1f;
        var largest = 0f;
        for (var i = 0; i < 50; i++)
        {
            f.Host.Step(0.05f);
            largest = MathF.Max(largest, Vector3.Distance(new Vector3(0f, 5f, -10f), rig.transform.position));
        }
        // Each axis may stray by 0.5, so the farthest corner is 0.5 × √3 ≈ 0.87 away. The lower
        // limit proves that the rig shook at all.
        Assert.InRange(largest, 0.05f, 0.5f * MathF.Sqrt(3f));

        noise.AmplitudeGain = 0f;
        f.Host.Step(0.1f);
        // Fifty shaken frames must not add up: the noise is laid over the resting position, not
        // built into it.
        Near(new Vector3(0f, 5f, -10f), rig.transform.position);
        Near(Vector3.UnitZ, rig.transform.forward);
    }
}
