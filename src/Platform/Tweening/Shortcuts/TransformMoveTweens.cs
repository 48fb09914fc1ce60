/*
 * Builds position tweens from a getter and a setter on a transform, in world or local space. The
 * public methods mostly fix the space and axis, and the private helpers carry that choice as a
 * flag down to Get and Set, so reading and writing use the same space. Path tweens run a plain
 * number from 0 to 1 and turn it into a position on each update.
 */
using System.Numerics;
using Platform.Objects;

namespace Platform.Tweening;

/// <summary>Position tweens of a transform: moves, single-axis moves, jumps and paths. Each targets the transform.</summary>
public static class TransformMoveTweens
{
    /// <summary>
    /// Writes all three components on each update, so it overwrites what a single-axis tween on the
    /// same transform set just before.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration) => MoveAxis(transform, false, 0, endValue, duration);
    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration) => MoveAxis(transform, false, 1, endValue, duration);
    public static Tweener<float> DOMoveZ(this Transform transform, float endValue, float duration) => MoveAxis(transform, false, 2, endValue, duration);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration) => MoveAxis(transform, true, 0, endValue, duration);
    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration) => MoveAxis(transform, true, 1, endValue, duration);
    public static Tweener<float> DOLocalMoveZ(this Transform transform, float endValue, float duration) => MoveAxis(transform, true, 2, endValue, duration);

    /// <summary>Moves to <paramref name="endValue"/> in <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> height (world space).</summary>
    public static Tweener<float> DOJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Jump(transform, false, endValue, jumpPower, numJumps, duration);

    public static Tweener<float> DOLocalJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Jump(transform, true, endValue, jumpPower, numJumps, duration);

    /// <summary>Moves from where the transform is through every point of <paramref name="path"/>, at an even speed (world space).</summary>
    public static Tweener<float> DOPath(this Transform transform, IReadOnlyList<Vector3> path, float duration, PathType pathType = PathType.Linear) =>
        Path(transform, false, path, duration, pathType);

    public static Tweener<float> DOLocalPath(this Transform transform, IReadOnlyList<Vector3> path, float duration, PathType pathType = PathType.Linear) =>
        Path(transform, true, path, duration, pathType);

    /// <summary>
    /// The setter reads the position afresh and replaces one component, so tweens on different axes
    /// can run together and other movement is kept. With the transform at (1, 2, 3), axis 1 and
    /// value 5 write (1, 5, 3).
    /// </summary>
    private static Tweener<float> MoveAxis(Transform transform, bool local, int axis, float endValue, float duration) =>
        Tweens.To(() => Axes.Get(Get(transform, local), axis), v => Set(transform, local, Axes.With(Get(transform, local), axis, v)), endValue, duration)
            .SetTarget(transform);

    /// <summary>
    /// The flag covers both delegates, so endValue is taken in the same space as the start
    /// position.
    /// </summary>
    private static Tweener<float> Jump(Transform transform, bool local, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Tweens.Jump(() => Get(transform, local), v => Set(transform, local, v), endValue, jumpPower, numJumps, duration).SetTarget(transform);

    private static Tweener<float> Path(Transform transform, bool local, IReadOnlyList<Vector3> path, float duration, PathType pathType)
    {
        // Copied now because the points are not used until the tween starts; a list the caller
        // changes in between would otherwise alter the path.
        var points = path.ToArray();
        // Shared by the two lambdas below: the getter fills it and the setter relies on that, so
        // the getter must run before the first write.
        WaypointPath? walk = null;
        // The getter runs once, when the tween starts: the path begins where the transform is then.
        return Tweens.To(
            () =>
            {
                // Returning 0 makes the tweened value the progress along the path. From the origin
                // through (3, 0, 0) and (3, 1, 0), a value of 0.75 lands on (3, 0, 0). An ease
                // that goes past 0 or 1 rests at the path's end, as At clamps it, and an empty
                // path holds the start position.
                walk = new WaypointPath(Get(transform, local), points, pathType);
                return 0f;
            },
            p => Set(transform, local, walk!.At(p)),
            1f, duration).SetTarget(transform);
    }

    private static Vector3 Get(Transform transform, bool local) => local ? transform.localPosition : transform.position;

    /// <summary>
    /// Must choose the space exactly as Get does, since MoveAxis writes back components it has just
    /// read.
    /// </summary>
    private static void Set(Transform transform, bool local, Vector3 value)
    {
        if (local)
            transform.localPosition = value;
        else
            transform.position = value;
    }
}
