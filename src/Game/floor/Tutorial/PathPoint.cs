using System.Numerics;
using Platform.Objects;

/// <summary>One stop of a scripted hand's walk: what it goes to, whether it presses there, and how fast it gets there.</summary>
public sealed class PathPoint
{
    public GameObject? target;
    public bool shouldFingerPress;

    /// <summary>Canvas units per second.</summary>
    public float handSpeed = 300f;

    /// <summary>The target's place in the hand's canvas, worked out as the walk begins.</summary>
    public Vector2 targetPos;
}
