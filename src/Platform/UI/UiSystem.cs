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
    private bool _canvasesChanged;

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
        var relist = _canvasesChanged;
        _canvasesChanged = false;
        foreach (var canvas in _canvases)
        {
            var root = canvas.isActiveAndEnabled && canvas.isRootCanvas;
            relist |= canvas.UpdateListing(root);
            if (root)
                canvas.LayoutIfChanged(world.ScreenWidth, world.ScreenHeight);
        }
        if (relist)
            Relist();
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
