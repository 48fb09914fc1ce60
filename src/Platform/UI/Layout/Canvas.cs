using System.Numerics;
using Platform.Cameras;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// The root of a piece of UI. A screen canvas covers the screen: its rectangle is the screen
/// in canvas units (pixels divided by the scaler's factor) and its transform is driven so that
/// world x and y below it are screen pixels. A world canvas is placed by its own transform and
/// seen through the camera. A canvas inside another one draws in place within it; switching
/// it off hides its subtree.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? _rectTransform;
    private Transform? _rootParent;
    private int _rootParentVersion;
    private long _rootStamp = -1;
    private bool _isRoot;
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    // The state below belongs to this canvas's life in its world, so a copy starts without it.
    // What the last layout of this canvas as a root was made for; while none of it changes and no
    // rectangle below was flagged, laying out again would change nothing.
    [NonSerialized]
    private bool _laidOut;
    [NonSerialized]
    private int _laidOutWidth;
    [NonSerialized]
    private int _laidOutHeight;
    [NonSerialized]
    private int _laidOutVersion;
    [NonSerialized]
    private RenderMode _laidOutMode;
    // Its place in the UI's root lists as of the last sort.
    [NonSerialized]
    private bool _listedScreen;
    [NonSerialized]
    private int _listedOrder;
    // The UI this canvas is registered with, while it is.
    [NonSerialized]
    private UiSystem? _ui;

    public RenderMode renderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            _ui?.CanvasesChanged();
        }
    }

    /// <summary>Root canvases of one kind draw in rising order; a higher one is also hit first.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            _ui?.CanvasesChanged();
        }
    }

    /// <summary>The camera a world canvas is seen through; none means the main camera.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit (1 for world canvases), as of the last layout.</summary>
    public float scaleFactor { get; private set; } = 1f;

    public RectTransform rectTransform =>
        _rectTransform is { IsDestroyed: false } rt ? rt : _rectTransform = RectTransform.For(gameObject);

    /// <summary>True when no canvas sits above this one.</summary>
    /// <remarks>
    /// The layout asks for every canvas whenever canvases may have changed, and the walk up the hierarchy is kept until it
    /// could answer otherwise: until the canvas moves to another parent, anything above it changes
    /// (re-parented or moved, which moves the parent's version) or a component is added or destroyed
    /// anywhere in the world.
    /// </remarks>
    public bool isRootCanvas
    {
        get
        {
            var parent = transform.parent;
            var version = parent?.Version ?? 0;
            var stamp = gameObject.World.Lifecycle.ComponentStamp;
            if (parent != _rootParent || version != _rootParentVersion || stamp != _rootStamp)
            {
                _isRoot = parent?.gameObject.GetComponentInParent<Canvas>() is null;
                (_rootParent, _rootParentVersion, _rootStamp) = (parent, version, stamp);
            }
            return _isRoot;
        }
    }

    /// <summary>The top-most canvas at or above this one.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c)
                    root = c;
            return root;
        }
    }

    internal bool IsScreenSpace => renderMode != RenderMode.WorldSpace;

    internal long Order => Sequence;

    /// <summary>Whether this canvas sits in the UI's root lists as of the last frame's look.</summary>
    [field: NonSerialized]
    internal bool Listed { get; private set; }

    /// <summary>
    /// Records whether the canvas is a live root now and tells whether the root lists must be built
    /// and sorted again: it joined or left them, moved between screen and world, or its sorting order
    /// moved. A canvas that joins is laid out in full, whatever it was laid out as before.
    /// </summary>
    internal bool UpdateListing(bool root)
    {
        if (root != Listed)
        {
            Listed = root;
            _laidOut = false;
            return true;
        }
        return root && (IsScreenSpace != _listedScreen || sortingOrder != _listedOrder);
    }

    /// <summary>Makes the next layout of this canvas as a root a full one: something it does not watch changed.</summary>
    internal void ForgetLayout()
    {
        _laidOut = false;
        _ui?.RequestLayout();
    }

    /// <summary>Notes the kind and sorting order the root lists were sorted by.</summary>
    internal void MarkSorted() => (_listedScreen, _listedOrder) = (IsScreenSpace, sortingOrder);

    /// <summary>Lays this root canvas out unless nothing it depends on changed since its last layout.</summary>
    internal void LayoutIfChanged(int screenWidth, int screenHeight)
    {
        if (_laidOut && !rectTransform.LayoutPending && renderMode == _laidOutMode
            && (!IsScreenSpace || (screenWidth == _laidOutWidth && screenHeight == _laidOutHeight && transform.Version == _laidOutVersion)))
            return;
        Layout(screenWidth, screenHeight);
    }

    /// <summary>Brings every canvas of the world up to date with the screen and the rectangles now.</summary>
    public static void ForceUpdateCanvases() => Hosting.World.Current.Ui.Layout(Hosting.World.Current);

    protected internal override void OnAttached()
    {
        var world = gameObject.World;
        _ui = world.Ui;
        _ui.Register(this);
        transform.CountUi(0, 1);
        if (isRootCanvas)
            Layout(world.ScreenWidth, world.ScreenHeight);
    }

    protected internal override void OnDetached()
    {
        _ui?.Unregister(this);
        _ui = null;
        transform.CountUi(0, -1);
    }

    // Switching on or off (itself or anything above) makes it join or leave the root lists.
    protected internal override void OnEnable() => _ui?.CanvasesChanged();

    protected internal override void OnDisable() => _ui?.CanvasesChanged();

    /// <summary>Lays out this root canvas and everything below it for a screen of the given size.</summary>
    internal void Layout(int screenWidth, int screenHeight)
    {
        var rt = rectTransform;
        // Cleared first: a layout that still moves something (a canvas that had a rectangle above it
        // settles over two) flags itself again and is laid out again next time, as it would be anyway.
        rt.LayoutPending = false;
        if (IsScreenSpace)
            FitScreen(rt, screenWidth, screenHeight);
        else
            scaleFactor = 1f;
        rt.Sync(null, default);
        RectTransform.LayoutChildren(rt, rt.CachedRect);
        (_laidOut, _laidOutWidth, _laidOutHeight, _laidOutMode) = (true, screenWidth, screenHeight, renderMode);
        // A screen canvas is also driven from above (its place and scale make up for its parents'):
        // its transform's version moves with any change of it or of a parent.
        if (IsScreenSpace)
            _laidOutVersion = transform.Version;
    }

    private void FitScreen(RectTransform rt, int screenWidth, int screenHeight)
    {
        var scale = GetComponent<CanvasScaler>()?.ScaleFor(screenWidth, screenHeight) ?? 1f;
        scaleFactor = scale;
        var t = transform;
        var centre = new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, 0f);
        if (t.position != centre)
            t.position = centre;
        if (t.rotation != Quaternion.Identity)
            t.rotation = Quaternion.Identity;
        var parentScale = t.parent?.lossyScale ?? Vector3.One;
        var wanted = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), Divide(scale, parentScale.Z));
        if (t.localScale != wanted)
            t.localScale = wanted;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(screenWidth / scale, screenHeight / scale);
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
