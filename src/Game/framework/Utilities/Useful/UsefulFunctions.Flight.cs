using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

/// <summary>Throwing a body so that it rises a given height and comes down on a target, and drawing that flight.</summary>
public static partial class UsefulFunctions
{
    /// <summary>
    /// Sets the body's velocity so that, under the world's gravity, it rises <paramref name="maxHeight"/>
    /// above its start and lands on <paramref name="targetPos"/>. A flight that cannot be flown (no
    /// downward gravity, a target above the top of the arc) leaves the body as it was, with a warning.
    /// </summary>
    public static void ObliqueLaunch(Rigidbody rb, Vector3 targetPos, float maxHeight)
    {
        if (TryPlanFlight(rb.position, targetPos, maxHeight, out var velocity, out _))
            rb.velocity = velocity;
    }

    /// <summary>The flight <see cref="ObliqueLaunch"/> would give an object at <paramref name="transform"/>, sampled at <paramref name="resolution"/> + 1 times into the line.</summary>
    public static void DrawObliquePath(Transform transform, Vector3 targetPos, float maxHeight, LineRenderer lineRenderer, int resolution)
    {
        if (resolution < 1)
        {
            Debug.LogWarning($"-----> A flight path needs a resolution of at least 1, not {resolution}.");
            return;
        }
        var start = transform.position;
        if (!TryPlanFlight(start, targetPos, maxHeight, out var velocity, out var flightTime))
            return;
        var gravity = Physics.gravity;
        lineRenderer.positionCount = resolution + 1;
        for (var i = 0; i <= resolution; i++)
        {
            var t = flightTime * i / resolution;
            lineRenderer.SetPosition(i, start + velocity * t + gravity * (0.5f * t * t));
        }
    }

    /// <summary>The start velocity and flight time of a throw that rises <paramref name="maxHeight"/> and lands on <paramref name="target"/>; false, with a warning, when none can.</summary>
    internal static bool TryPlanFlight(Vector3 start, Vector3 target, float maxHeight, out Vector3 velocity, out float flightTime)
    {
        var g = Physics.gravity.Y;
        var rise = MathF.Sqrt(-2f * maxHeight / g);
        var fall = MathF.Sqrt(2f * (target.Y - start.Y - maxHeight) / g);
        flightTime = rise + fall;
        velocity = new Vector3((target.X - start.X) / flightTime, MathF.Sqrt(-2f * g * maxHeight), (target.Z - start.Z) / flightTime);
        if (flightTime > 0f && float.IsFinite(flightTime) && float.IsFinite(velocity.X + velocity.Y + velocity.Z))
            return true;
        Debug.LogWarning($"-----> No flight rises {maxHeight} and reaches {target} from {start} under a gravity of {g}.");
        return false;
    }
}
