using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.Cameras;

/// <summary>
/// A view of the world from the object's position and rotation (its scale is ignored).
/// Conventions, shared with the renderer:
/// <list type="bullet">
/// <item>View space is the camera's own left-handed space: x right, y up, z forward (the view axis).</item>
/// <item>Matrices use row vectors, as <c>System.Numerics</c> does: <c>view = world * worldToCameraMatrix</c>,
/// <c>clip = view * projectionMatrix</c>; transpose them for column-vector APIs.</item>
/// <item>Clip space: x and y divided by w land in -1..1 with y up; z/w runs from -1 on the near
/// plane to +1 on the far plane; w is the view depth for perspective and 1 for orthographic.</item>
/// <item>Screen points are pixels from the screen's lower-left corner, y up; viewport points are
/// 0..1 across the camera's <see cref="rect"/>, (0, 0) lower left. The z of either is the distance
/// along the view axis from the camera, in world units.</item>
/// </list>
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The vertical field of view in degrees (perspective only).</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public bool orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic only).</summary>
    public float orthographicSize { get; set; } = 5f;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>When set, the view is cleared to a vertical gradient: this colour at the top, <see cref="backgroundColor"/> at the bottom.</summary>
    public Color? backgroundTopColor { get; set; }

    /// <summary>Cameras draw in rising depth order; a higher one draws over a lower one.</summary>
    public float depth { get; set; }

    /// <summary>The part of the screen the camera draws into, as fractions of the screen.</summary>
    public ViewportRect rect { get; set; } = ViewportRect.Full;

    /// <summary>The main camera of the current world, or null when there is none.</summary>
    public static Camera? main => World.Current.Cameras.main;

    /// <summary>The drawing cameras of the current world, in the order to render them.</summary>
    public static Camera[] allCameras => World.Current.Cameras.Drawing();

    /// <summary>The camera's rectangle on screen, in pixels.</summary>
    public ViewportRect pixelRect
    {
        get
        {
            var world = gameObject.World;
            float w = world.ScreenWidth, h = world.ScreenHeight;
            return new ViewportRect(rect.x * w, rect.y * h, rect.width * w, rect.height * h);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height of the camera's rectangle; 1 while it has no height, so the maths stays finite.</summary>
    public float aspect
    {
        get
        {
            var r = pixelRect;
            return r.height > 0f && r.width > 0f ? r.width / r.height : 1f;
        }
    }

    public Matrix4x4 cameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(transform.rotation)) * Matrix4x4.CreateTranslation(transform.position);

    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(transform.rotation)));

    public Matrix4x4 projectionMatrix =>
        orthographic
            ? CameraProjection.Orthographic(orthographicSize, aspect, nearClipPlane, farClipPlane)
            : CameraProjection.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    public Vector3 WorldToViewportPoint(Vector3 position) => WorldToViewport(position, worldToCameraMatrix, projectionMatrix);

    /// <summary>The view as of now, for many points at once.</summary>
    internal ScreenProjection Projection => new(worldToCameraMatrix, projectionMatrix, pixelRect);

    internal static Vector3 WorldToViewport(Vector3 position, in Matrix4x4 worldToCamera, in Matrix4x4 projection)
    {
        var view = Vector3.Transform(position, worldToCamera);
        var clip = Vector4.Transform(new Vector4(view, 1f), projection);
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f, view.Z);
    }

    internal static Vector3 ViewportToScreen(Vector3 position, in ViewportRect r) =>
        new(r.x + position.X * r.width, r.y + position.Y * r.height, position.Z);

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var halfHeight = orthographic ? orthographicSize : position.Z * CameraProjection.TanHalfFov(fieldOfView);
        var view = new Vector3(
            (position.X * 2f - 1f) * halfHeight * aspect,
            (position.Y * 2f - 1f) * halfHeight,
            position.Z);
        return Vector3.Transform(view, cameraToWorldMatrix);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(Fraction(position.X - r.x, r.width), Fraction(position.Y - r.y, r.height), position.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position) => ViewportToScreen(position, pixelRect);

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>The ray from the near plane through a viewport point (z is ignored).</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var onNear = ViewportToWorldPoint(new Vector3(position.X, position.Y, nearClipPlane));
        var direction = orthographic ? transform.forward : onNear - transform.position;
        return new Ray(onNear, direction);
    }

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    public Ray ScreenPointToRay(Vector2 position) => ScreenPointToRay(new Vector3(position, 0f));

    protected internal override void OnAttached() => gameObject.World.Cameras.Add(this);

    protected internal override void OnDetached() => gameObject.World.Cameras.Remove(this);

    private static float Fraction(float offset, float span) => span > 0f ? offset / span : 0f;
}
