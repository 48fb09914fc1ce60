using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle (the nearest parent
/// with a <see cref="RectTransform"/>, up to the canvas). It sits beside the object's
/// <see cref="Transform"/>, which stays the truth for rotation and scale and carries the
/// result of the layout in its local position: the pivot's place in the parent's rectangle.
/// Moving the transform directly (a tween of the local position, a re-parent that keeps the
/// world place) is noticed at the next read and becomes the new anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private RectTransform? _syncedParent;
    private Vector2 _syncedReference;
    private Vector2 _syncedLocal;
    private bool _synced;

    /// <summary>The object's rectangle transform, added if it has none yet.</summary>
    public static RectTransform For(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point, in parent units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Sync();
            if (_anchoredPosition != value)
                MarkLayoutDirty();
            _anchoredPosition = value;
            Apply(ParentRect);
        }
    }

    /// <summary>The size beyond what the anchors span: the plain size when both anchors meet.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - offsetMin;
            Sync();
            _sizeDelta -= shift;
            _anchoredPosition += shift * (Vector2.One - _pivot);
            MarkLayoutDirty();
            Relayout();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - offsetMax;
            Sync();
            _sizeDelta += shift;
            _anchoredPosition += shift * _pivot;
            MarkLayoutDirty();
            Relayout();
        }
    }

    /// <summary>The rectangle in the object's own space (the pivot at the origin).</summary>
    public Rect rect => RectIn(ParentRect);

    /// <summary>The rectangle as of the last layout of this object; cheap for the frame walks.</summary>
    internal Rect CachedRect { get; private set; }

    /// <summary>The parent's rectangle transform, if the parent is a UI object.</summary>
    public RectTransform? parentRectTransform => transform.parent?.Rect;

    /// <summary>
    /// Set when something this rectangle's canvas lays out may have changed since that canvas was last
    /// laid out: a size, anchor, pivot or position here or below, a move of the transform, a
    /// re-parent, a rectangle added. Only a root canvas's own flag is read, and its layout clears it.
    /// </summary>
    [field: NonSerialized]
    internal bool LayoutPending { get; set; }

    /// <summary>Flags this rectangle and the unbroken line of rectangles above it, up to the one its root canvas sits on.</summary>
    internal void MarkLayoutDirty()
    {
        for (var t = transform; t?.Rect is { } rect; t = t.parent)
            rect.LayoutPending = true;
        gameObject.World.Ui.RequestLayout();
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect.size;
        var spanned = parentSize * (_anchorMax - _anchorMin);
        var delta = _sizeDelta;
        if (axis == Axis.Horizontal)
            delta.X = size - spanned.X;
        else
            delta.Y = size - spanned.Y;
        sizeDelta = delta;
    }

    /// <summary>The four corners in the object's space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The four corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = transform.localToWorldMatrix;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>Takes over another rectangle's layout; the placement follows from it at the next read.</summary>
    internal void CopyLayoutFrom(RectTransform source)
    {
        _anchorMin = source._anchorMin;
        _anchorMax = source._anchorMax;
        _pivot = source._pivot;
        _anchoredPosition = source.anchoredPosition;
        _sizeDelta = source._sizeDelta;
        _synced = false;
        _syncedParent = null;
        MarkLayoutDirty();
    }

    /// <summary>Lays this rectangle out in its parent now (and so its subtree, as each is read).</summary>
    public void ForceUpdateRectTransforms() => Relayout();

    private Rect ParentRect => parentRectTransform?.rect ?? default;

    private Rect RectIn(Rect parent)
    {
        var size = parent.size * (_anchorMax - _anchorMin) + _sizeDelta;
        return new Rect(-_pivot * size, size);
    }

    /// <summary>The point of the parent's space that the anchored position is measured from.</summary>
    private Vector2 Reference(Rect parent) => parent.PointAt(_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        Sync();
        field = value;
        MarkLayoutDirty();
        Relayout();
    }

    private void Sync() => Sync(parentRectTransform, ParentRect);

    private void Relayout()
    {
        var parent = ParentRect;
        Apply(parent);
        LayoutChildren(this, CachedRect);
    }

    /// <summary>
    /// Brings the transform and the layout into agreement: first adopts a move made on the
    /// transform since the last sync, then places the pivot for the parent's current rectangle.
    /// </summary>
    internal void Sync(RectTransform? parent, Rect parentRect)
    {
        var local = transform.localPosition;
        var xy = new Vector2(local.X, local.Y);
        if (_synced && xy != _syncedLocal)
        {
            // A re-parent that kept the local position (an instantiate under a parent) keeps the
            // layout; any other move of the transform is the new truth.
            var reference = parent == _syncedParent ? _syncedReference : Reference(parentRect);
            _anchoredPosition = xy - reference;
        }
        _syncedParent = parent;
        Apply(parentRect);
    }

    private void Apply(Rect parentRect)
    {
        _synced = true;
        _syncedReference = Reference(parentRect);
        CachedRect = RectIn(parentRect);
        var want = _syncedReference + _anchoredPosition;
        _syncedLocal = want;
        var local = transform.localPosition;
        if (local.X != want.X || local.Y != want.Y)
            transform.localPosition = new Vector3(want, local.Z);
    }

    /// <summary>Syncs every rectangle below <paramref name="parent"/>, given its rectangle.</summary>
    internal static void LayoutChildren(RectTransform parent, Rect parentRect)
    {
        var children = parent.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var rt = children[i].Rect;
            if (rt is null)
                continue;
            rt.Sync(parent, parentRect);
            LayoutChildren(rt, rt.CachedRect);
        }
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }
}
