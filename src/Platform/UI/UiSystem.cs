using Platform.Hosting;

namespace Platform.UI;

/// <summary>
/// The UI of one world: its canvases, its event system and the text metrics layout uses.
/// Once a frame, right after input, it lays the canvases out for the current screen (those where
/// nothing changed since their last layout are already laid out and are passed over) and lets the
/// event system dispatch the pointer.
/// </summary>
public sealed class UiSystem
{
    private static readonly Comparison<Canvas> ByOrder = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.Order.CompareTo(b.Order);

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _screenRoots = new();
    private readonly List<Canvas> _worldRoots = new();
    private int _paintLayoutFrame = -1;
    // What the last look at every canvas saw; while none of it moves, only the screen canvases,
    // which follow what sits above them, need a look.
    private bool _canvasesChanged;
    private bool _layoutRequested;
    private long _componentStamp = -1;
    private long _destroyStamp = -1;
    private int _screenWidth;
    private int _screenHeight;

    internal UiSystem()
    {
    }

    public EventSystem Events { get; } = new();

    /// <summary>The metrics labels lay out with outside painting; the window backend sets its font's.</summary>
    public ITextMetrics TextMetrics { get; set; } = ApproximateTextMetrics.Instance;

    /// <summary>Live root canvases drawn over the screen, in draw order.</summary>
    internal IReadOnlyList<Canvas> ScreenRoots => _screenRoots;

    /// <summary>Live root canvases placed in the world, in draw order.</summary>
    internal IReadOnlyList<Canvas> WorldRoots => _worldRoots;

    internal void Register(Canvas canvas)
    {
        _canvases.Add(canvas);
        _canvasesChanged = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _canvasesChanged = true;
    }

    /// <summary>A canvas may have joined or left the roots, or changed kind or order: switched on or off, moved in the hierarchy, set anew.</summary>
    internal void CanvasesChanged() => _canvasesChanged = true;

    /// <summary>Something a canvas lays out changed: a rectangle was flagged, or a canvas must be laid out in full.</summary>
    internal void RequestLayout() => _layoutRequested = true;

    internal void BeginFrame(World world)
    {
        Layout(world);
        Events.Process(world);
    }

    /// <summary>Lays out again before the first paint of a frame, taking in what the frame's updates moved.</summary>
    internal void LayoutForPaint(World world)
    {
        if (_paintLayoutFrame == world.Clock.frameCount)
            return;
        _paintLayoutFrame = world.Clock.frameCount;
        Layout(world);
    }

    /// <summary>
    /// Lays out the live root canvases whose layout could have changed and keeps the root lists in
    /// draw order, sorting them again only when a canvas joined, left or changed its order.
    /// </summary>
    internal void Layout(World world)
    {
        var (width, height) = (world.ScreenWidth, world.ScreenHeight);
        var lifecycle = world.Lifecycle;
        // Components added or marked for destruction anywhere may make a canvas a root or not, or end it.
        if (!_canvasesChanged && !_layoutRequested && width == _screenWidth && height == _screenHeight
            && lifecycle.ComponentStamp == _componentStamp && lifecycle.DestroyStamp == _destroyStamp)
        {
            foreach (var canvas in _screenRoots)
                canvas.LayoutIfChanged(width, height);
            return;
        }
        var relist = _canvasesChanged;
        // Cleared first: what the layouts below still move flags itself for another look next time.
        (_canvasesChanged, _layoutRequested) = (false, false);
        foreach (var canvas in _canvases)
        {
            var root = canvas.isActiveAndEnabled && canvas.isRootCanvas;
            relist |= canvas.UpdateListing(root);
            if (root)
                canvas.LayoutIfChanged(width, height);
        }
        if (relist)
            Relist();
        (_componentStamp, _destroyStamp, _screenWidth, _screenHeight) = (lifecycle.ComponentStamp, lifecycle.DestroyStamp, width, height);
    }

    private void Relist()
    {
        _screenRoots.Clear();
        _worldRoots.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.Listed)
                continue;
            (canvas.IsScreenSpace ? _screenRoots : _worldRoots).Add(canvas);
            canvas.MarkSorted();
        }
        _screenRoots.Sort(ByOrder);
        _worldRoots.Sort(ByOrder);
    }
}
