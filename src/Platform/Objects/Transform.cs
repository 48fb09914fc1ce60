using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Objects;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, in a left-handed world
/// (x right, y up, z forward). World matrices are computed when read and kept until this
/// transform or one above it really changes: writing the value a transform already has marks
/// nothing. Matrices use row vectors: world = local * parent.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    /// <summary>
    /// Both flags can start false because the default local values and the identity matrices agree.
    /// </summary>
    private bool _worldDirty;
    private bool _inverseDirty;

    private int _version;
    private UI.RectTransform? _rect;
    // Behaviours sleeping until this transform moves; made on the first one.
    private List<Behaviour>? _sleepers;

    /// <summary>
    /// Differs from every earlier reading once this transform or any ancestor has changed since;
    /// colliders and the UI compare it to skip work. Reading it brings the world matrix up to date,
    /// which is what lets a move above reach this transform's number again.
    /// </summary>
    public int Version
    {
        get
        {
            if (_worldDirty)
                _ = localToWorldMatrix;
            return _version;
        }
    }

    /// <summary>
    /// <see cref="Version"/> when it is at hand, false when this transform has moved since its world
    /// matrix was last brought up to date (which is itself a change). For callers that look every
    /// frame for a change and, when there is one, work from the parent rather than build this
    /// transform's own matrix, as <see cref="position"/> does.
    /// </summary>
    public bool TryGetVersion(out int version)
    {
        version = _version;
        return !_worldDirty;
    }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    internal List<Transform> Children => _children;

    /// <summary>
    /// The object's live rectangle transform, if it has one: what the UI's walks and the flagging of
    /// moved rectangles read, without a search of the components.
    /// </summary>
    internal UI.RectTransform? Rect
    {
        get
        {
            if (_rect is null || !_rect.IsDestroyed)
                return _rect;
            // Gone at the end of a frame: a second rectangle on the object, if any, takes over.
            return _rect = gameObject.GetComponent<UI.RectTransform>();
        }
    }

    // Out of line: the setters run for every moving object, and only UI objects get past the check.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void MovedInLayout() => Rect?.MarkLayoutDirty();

    /// <summary>The first rectangle added to the object becomes <see cref="Rect"/>; a later one only stands in when it goes.</summary>
    internal void Attach(UI.RectTransform rect)
    {
        _rect ??= rect;
        rect.MarkLayoutDirty();
    }

    /// <summary>
    /// How many graphics that catch the pointer are live on this object or below it: the UI's
    /// pointer test passes over a subtree without any.
    /// </summary>
    internal int PointerTargets { get; private set; }

    /// <summary>How many live canvases are on this object or below it: moving such a subtree may change which canvases are roots.</summary>
    internal int Canvases { get; private set; }

    /// <summary>Counts graphics that catch the pointer and canvases coming (positive) or going here, on this transform and every one above.</summary>
    internal void CountUi(int pointerTargets, int canvases)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            t.PointerTargets += pointerTargets;
            t.Canvases += canvases;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => _parent is null ? gameObject.World.Lifecycle.RootIndexOf(this) : IndexUnderParent();

    /// <summary>
    /// Where this transform sits among its parent's children. A pool's holder has hundreds of them
    /// and hands one out every few frames: the search compares references rather than calling each
    /// child's equality, from the end, where the copies released last sit.
    /// </summary>
    private int IndexUnderParent()
    {
        var siblings = CollectionsMarshal.AsSpan(_parent!._children);
        for (var i = siblings.Length - 1; i >= 0; i--)
            if (ReferenceEquals(siblings[i], this))
                return i;
        return -1;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
            return;
        var list = _parent._children;
        list.RemoveAt(IndexUnderParent());
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Touch();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// True for the transform itself too, which is how SetParent also rejects parenting to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>A descendant by name, or by a path of names joined with '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Each part is matched against direct children only, in sibling order: "Arm/Hand" takes
        // the first child named Arm, then looks for Hand below it, without trying a second Arm.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.gameObject.name == part && !c.IsDestroyPending)
                {
                    next = c;
                    break;
                }
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local values are.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent)
            return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant '{newParent.name}'.");
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (worldPositionStays)
        {
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }
        // Only an object that becomes a root keeps the scene it was in.
        var sceneBefore = newParent is null ? gameObject.scene : null;
        var (targets, canvases) = (PointerTargets, Canvases);
        if ((targets | canvases) != 0)
            _parent?.CountUi(-targets, -canvases);
        _parent?._children.RemoveAt(IndexUnderParent());
        _parent = newParent;
        newParent?._children.Add(this);
        if ((targets | canvases) != 0)
            newParent?.CountUi(targets, canvases);
        if (canvases != 0)
            gameObject.World.Ui.CanvasesChanged();
        gameObject.World.Lifecycle.ParentChanged(this, sceneBefore);
        if (worldPositionStays)
        {
            var parentRot = newParent?.rotation ?? Quaternion.Identity;
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(parentRot) * worldRot);
            _localPosition = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        Touch();
        if (_rect is not null)
            MovedInLayout();
    }

    /// <summary>
    /// World scale 2 under a parent scaled 4 gives 0.5; a parent axis of 0 gives 0 instead of
    /// infinity or NaN.
    /// </summary>
    private static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            Touch();
            if (_rect is not null)
                MovedInLayout();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value;
            Touch();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            Touch();
        }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 position
    {
        get
        {
            if (_parent is null)
                return _localPosition;
            if (!_worldDirty)
                return new Vector3(_localToWorld.M41, _localToWorld.M42, _localToWorld.M43);
            // A moved strip's children are read for their place every frame: the parent's matrix
            // gives it, to the same bits as this transform's own world matrix would, unbuilt.
            return Vector3.Transform(_localPosition, _parent.localToWorldMatrix);
        }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            var r = _localRotation;
            for (var p = _parent; p is not null; p = p._parent)
                r = p._localRotation * r;
            return r;
        }
        set => localRotation = _parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew a rotated parent may add.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent)
                s *= p._localScale;
            return s;
        }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 local, Quaternion localRot)
    {
        if (_localPosition == local && _localRotation == localRot)
            return;
        var moved = _localPosition != local;
        _localPosition = local;
        _localRotation = localRot;
        Touch();
        if (moved && _rect is not null)
            MovedInLayout();
    }

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Rotates by Euler angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * EulerAngles.ToQuaternion(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - position;
        // Targets closer than 1e-6 units (1e-12 squared) leave the rotation alone, as they give no
        // usable direction.
        if (dir.LengthSquared() > 1e-12f)
            rotation = LookRotation(dir, worldUp);
    }

    /// <summary>The rotation whose forward axis is <paramref name="forward"/> and whose up axis leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // With up parallel to forward the cross product vanishes, so another axis steps in:
        // forward (0,1,0) is too steep for Y, takes X and gives right (0,0,1).
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the images of the x, y and z axes, matching the row-vector convention.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix();
                _localToWorld = _parent is null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
                _inverseDirty = true;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Must come before the test: reading this matrix is what raises _inverseDirty after a
            // change.
            var m = localToWorldMatrix;
            if (_inverseDirty)
            {
                Matrix4x4.Invert(m, out _worldToLocal);
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>
    /// Rotates only, so length is kept; TransformVector applies scale as well, and both ignore
    /// position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, localToWorldMatrix);

    /// <summary>
    /// Scale, then rotation, then translation, written out: the same numbers as multiplying the
    /// three matrices, without the two full products (every scaled row of the rotation is exact).
    /// </summary>
    private Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(_localRotation);
        var s = _localScale;
        if (s != Vector3.One)
        {
            m.M11 *= s.X; m.M12 *= s.X; m.M13 *= s.X;
            m.M21 *= s.Y; m.M22 *= s.Y; m.M23 *= s.Y;
            m.M31 *= s.Z; m.M32 *= s.Z; m.M33 *= s.Z;
        }
        m.M41 = _localPosition.X;
        m.M42 = _localPosition.Y;
        m.M43 = _localPosition.Z;
        return m;
    }

    internal void AddSleeper(Behaviour b) => (_sleepers ??= new List<Behaviour>(1)).Add(b);

    /// <summary>Searched from the end by reference: a sleeper woken by this transform's own move is the last one.</summary>
    internal void RemoveSleeper(Behaviour b)
    {
        var sleepers = _sleepers!;
        for (var i = sleepers.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(sleepers[i], b))
            {
                sleepers.RemoveAt(i);
                return;
            }
        }
    }

    // Out of line: every move runs past the check, and only a few find sleepers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WakeSleepers()
    {
        var lifecycle = gameObject.World.Lifecycle;
        var sleepers = _sleepers!;
        // Each wake takes its sleeper, the last one, off this list (and off the other transform it slept on).
        for (var i = sleepers.Count - 1; i >= 0; i--)
            lifecycle.Wake(sleepers[i]);
    }

    /// <summary>
    /// Marks this transform and everything below it as moved. A transform already marked has
    /// everything below it marked too (a world matrix is only ever brought up to date after its
    /// parent's), so the walk stops there: a strip of children is visited once between two reads,
    /// not once per move of its parent. Behaviours sleeping on a transform it marks are woken.
    /// </summary>
    private void Touch()
    {
        if (_worldDirty)
            return;
        _version++;
        _worldDirty = true;
        if (_sleepers is { Count: > 0 })
            WakeSleepers();
        var children = _children;
        for (var i = 0; i < children.Count; i++)
            children[i].Touch();
    }
}
