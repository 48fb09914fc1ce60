/*
 * Checks how frames are divided into fixed physics steps and how a body moves in them. A counting
 * behaviour records its FixedUpdate and Update calls while the host is stepped with chosen frame
 * lengths, and expected figures follow from a fixed step of 0.02 seconds unless a test changes it.
 * The test framework builds the class anew for each test, so each has its own host, disposed
 * afterwards.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Timing;
using PlatformPhysics = Platform.Physics.Physics;
using Rigidbody = Platform.Physics.Rigidbody;

namespace Platform.Tests.Physics;

public sealed class FixedStepTests : IDisposable
{
    private readonly HostFixture _fixture = new(step: 0.05f);

    public void Dispose() => _fixture.Dispose();

    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public List<string> Order { get; } = [];

        protected internal override void FixedUpdate()
        {
            Steps++;
            Order.Add("Fixed");
        }

        protected internal override void Update() => Order.Add("Update");
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_carry_the_remainder_and_run_before_updates()
    {
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        _fixture.Host.RunFor(1f, 0.05f);
        Assert.Equal(50, counter.Steps);

        counter.Order.Clear();
        _fixture.Host.Step(0.05f);
        _fixture.Host.Step(0.05f);
        // A frame of 0.05 holds two steps of 0.02 and leaves 0.01; the next frame then has 0.06,
        // which makes three.
        Assert.Equal(["Fixed", "Fixed", "Update", "Fixed", "Fixed", "Fixed", "Update"], counter.Order);

        Time.timeScale = 0f;
        var before = counter.Steps;
        _fixture.Host.RunFor(1f, 0.05f);
        Assert.Equal(before, counter.Steps);

        Time.timeScale = 1f;
        Time.fixedDeltaTime = 0.01f;
        before = counter.Steps;
        _fixture.Host.Step(0.05f);
        Assert.Equal(before + 5, counter.Steps);
    }

    [Fact]
    public void A_stalled_frame_catches_up_a_bounded_number_of_steps()
    {
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        _fixture.Host.Step(0.05f);
        var before = counter.Steps;

        _fixture.Host.Step(10f);

        // Ten seconds would need 500 steps. The range allows for the remainder carried in from the
        // earlier frame.
        Assert.InRange(counter.Steps - before, 16, 17);
    }

    [Fact]
    public void A_body_flies_the_exact_curve_and_stops_being_moved_when_kinematic_or_inactive()
    {
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        var ball = new GameObject("Ball");
        var body = ball.AddComponent<Rigidbody>();
        body.velocity = new Vector3(2f, 10f, 0f);
        PlatformPhysics.gravity = new Vector3(0f, -10f, 0f);

        _fixture.Host.RunFor(1f, 0.05f);
        // Time is taken from the steps counted, since the body moves per step and not per frame.
        // After 50 steps t is 1 and the ball is at (2, 5, 0).
        var t = 0.02f * counter.Steps;
        VectorAssert.Near(new Vector3(2f * t, 10f * t - 5f * t * t, 0f), ball.transform.position, 1e-3f);
        VectorAssert.Near(new Vector3(2f, 10f - 10f * t, 0f), body.velocity, 1e-3f);

        body.isKinematic = true;
        var held = ball.transform.position;
        _fixture.Host.RunFor(0.5f, 0.05f);
        Assert.Equal(held, ball.transform.position);

        // Kinematic is lifted again so that only being inactive can hold the ball still.
        body.isKinematic = false;
        ball.SetActive(false);
        _fixture.Host.RunFor(0.5f, 0.05f);
        Assert.Equal(held, ball.transform.position);
    }
}
