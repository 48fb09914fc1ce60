using System.Numerics;
using CameraRigSDK;
using Platform.Cameras;
using Platform.Hosting;
using Platform.Objects;

namespace MintFloor.Scenes.Floor;

/// <summary>
/// Keeps the floor camera framed on a set of world points whatever the window's shape: the
/// camera keeps its pitch and field of view and moves as close as it can while every point stays
/// inside the margins; the slack, if any, goes above the points, so the floor sits low and the
/// room for what stands behind it stays free. Reframes only when the screen size changes. With a
/// camera rig, the rig places the camera: it is told the middle of the framed points and the
/// distance that frames them, so a hand-set distance or offset survives a reframe.
/// </summary>
public sealed class FloorFraming : Behaviour
{
    public Camera? view;
    public Vector3[] keepInView = [];
    public FramingRig? rig;

    /// <summary>Viewport fractions kept free: top (the top bar), bottom (the cards), each side.</summary>
    public float marginTop = 0.08f;
    public float marginBottom = 0.1f;
    public float marginSide = 0.03f;

    private int _framedWidth;
    private int _framedHeight;

    protected override void LateUpdate()
    {
        if (Screen.width != _framedWidth || Screen.height != _framedHeight)
            Frame();
    }

    /// <summary>Places the camera for the screen as it is now.</summary>
    public void Frame()
    {
        if (view is null || keepInView.Length == 0 || view.orthographic)
            return;
        (_framedWidth, _framedHeight) = (Screen.width, Screen.height);
        var rotation = view.transform.rotation;
        var (right, up, forward) = (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        var tanV = CameraProjection.TanHalfFov(view.fieldOfView);
        // A point at view depth z shows inside the margins while b·z ≤ y ≤ a·z and |x| ≤ h·z.
        var a = tanV * (1f - 2f * marginTop);
        var b = tanV * (2f * marginBottom - 1f);
        var h = tanV * view.aspect * (1f - 2f * marginSide);
        if (a <= b || h <= 0f)
            return;
        // Moving the camera by (w, s, t) along its own axes turns each bound into a line in t;
        // the largest t that keeps every bound is the closest framing.
        float lowest = float.MaxValue, highest = float.MinValue, leftmost = float.MinValue, rightmost = float.MaxValue;
        foreach (var p in keepInView)
        {
            var (x, y, z) = (Vector3.Dot(p, right), Vector3.Dot(p, up), Vector3.Dot(p, forward));
            highest = Math.Max(highest, y - a * z);
            lowest = Math.Min(lowest, y - b * z);
            leftmost = Math.Max(leftmost, x - h * z);
            rightmost = Math.Min(rightmost, x + h * z);
        }
        var t = Math.Min((lowest - highest) / (a - b), (rightmost - leftmost) / (2f * h));
        var s = lowest + b * t;
        var w = (leftmost + rightmost) * 0.5f;
        var position = right * w + up * s + forward * t;
        if (rig is null)
        {
            view.transform.position = position;
            return;
        }
        var depth = 0f;
        foreach (var p in keepInView)
            depth += Vector3.Dot(p - position, forward);
        depth /= keepInView.Length;
        rig.Follow(position + forward * depth, depth);
    }
}
