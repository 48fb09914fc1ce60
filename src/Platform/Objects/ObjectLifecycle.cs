using Platform.Logging;
using Platform.Routines;
using Platform.Scenes;
using Platform.Timing;

namespace Platform.Objects;

/// <summary>
/// Every object and component of a world, in creation order, and the rules of their lives:
/// when hooks run, how activation spreads down a hierarchy, and the deferred teardown at the
/// end of a frame. The frame walks capture the list length first, so objects made during a
/// walk join the next frame, and objects destroyed during one are skipped from then on.
/// </summary>
internal sealed partial class ObjectLifecycle
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly TickList _updaters = new();
    private readonly TickList _lateUpdaters = new();
    private readonly TickList _fixedUpdaters = new();
    private readonly Action<Component, Exception> _report;
    private readonly List<Behaviour> _focusListeners = new();
    private readonly List<Behaviour> _quitListeners = new();
    // Hooks may move children while we walk, so the walk runs over a copy; the copies are recycled
    // so that pooled objects switching on and off every frame make no garbage.
    private readonly Stack<List<Transform>> _childSnapshots = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<GameObject> _pendingBuild = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Target, double At)> _delayed = new();
    private readonly FrameClock _clock;
    private readonly Logger _log;
    private long _sequence;
    private int _buildDepth;
    private bool _anyDestroyed;

    public ObjectLifecycle(FrameClock clock, Logger log)
    {
        _clock = clock;
        _log = log;
        _report = Report;
    }

    internal RoutineRunner Routines { get; set; } = null!;

    internal SceneManagerState Scenes { get; set; } = null!;

    public int ObjectCount => _objects.Count;

    public void Register(GameObject go)
    {
        go.OwnScene = Scenes.SceneForNewObject;
        _objects.Add(go);
        if (_buildDepth > 0)
            _pendingBuild.Add(go);
        else
            go.Live = true;
    }

    /// <summary>Moves whenever a component is added anywhere or one is destroyed, so that look-ups of components over a hierarchy can be kept until it moves.</summary>
    internal long ComponentStamp { get; private set; }

    public void Register(Component c)
    {
        c.Sequence = _sequence++;
        _components.Add(c);
        ComponentStamp++;
        if (c is Behaviour b)
        {
            ForEachWalk(b, 0, static (list, _) => list.Reserve());
            if (b.Hooks.HasFocus) _focusListeners.Add(b);
            if (b.Hooks.HasQuit) _quitListeners.Add(b);
        }
        var go = c.gameObject;
        if (!go.Live)
            return;
        Guard(c, static x => x.OnAttached());
        if (go.activeInHierarchy)
            Awaken(c);
    }

    public void BeginBuild() => _buildDepth++;

    /// <summary>Closes a build scope; the outermost one brings every object built inside it to life.</summary>
    public void EndBuild()
    {
        // Scopes nest: at depth 2 the inner call leaves 1 and returns, so its objects wait for the
        // outermost scope.
        if (--_buildDepth > 0 || _pendingBuild.Count == 0)
            return;
        // Copied and cleared before any hook runs, since a hook may open a build scope of its own
        // and refill the list.
        var built = _pendingBuild.ToArray();
        _pendingBuild.Clear();
        foreach (var go in built)
        {
            go.Live = true;
            go.ActiveInHierarchyCache = ComputeActive(go);
        }
        // A separate pass, so that OnAttached has run across the whole batch before the first
        // Awake, which can then rely on its tree.
        foreach (var go in built)
            foreach (var c in go.Components.ToArray())
                Guard(c, static x => x.OnAttached());
        foreach (var go in built)
        {
            if (go.IsDestroyPending || !go.activeInHierarchy)
                continue;
            foreach (var c in go.Components.ToArray())
                Awaken(c);
        }
    }

    private void Awaken(Component c)
    {
        if (c.IsDestroyPending || c.IsDestroyed || !c.gameObject.activeInHierarchy)
            return;
        if (!c.Awakened)
        {
            // Set before the hook, so Awake runs once even if it throws or leads back here.
            c.Awakened = true;
            if (c is Behaviour awake)
                Guard(awake, static x => x.Awake());
        }
        // Tested afresh because Awake may have disabled, deactivated or destroyed the behaviour,
        // or already had it enabled through RefreshEnabled.
        if (c is Behaviour b && b.enabled && !b.EnabledCalled && b.gameObject.activeInHierarchy && !b.IsDestroyPending)
            Enable(b);
    }

    // Pooled objects switch on and off all the time: a hook the type leaves empty is not called,
    // and the ones that are called are guarded here rather than through a delegate.
    private void Enable(Behaviour b)
    {
        b.EnabledCalled = true;
        SyncTicking(b);
        if (b.Hooks.HasEnable)
        {
            try
            {
                b.OnEnable();
            }
            catch (Exception e)
            {
                Report(b, e);
            }
        }
        if (!b.Started)
        {
            _pendingStart.Add(b);
            _startsDue = true;
        }
    }

    private void Disable(Behaviour b)
    {
        b.EnabledCalled = false;
        SyncTicking(b);
        if (!b.Hooks.HasDisable)
            return;
        try
        {
            b.OnDisable();
        }
        catch (Exception e)
        {
            Report(b, e);
        }
    }

    public void RefreshEnabled(Behaviour b)
    {
        // Before Awake nothing runs here; Awaken reads the enabled flag once the object is active.
        // Below, a pending destroy blocks enabling but not disabling.
        if (!b.gameObject.Live || !b.Awakened || b.IsDestroyed)
            return;
        if (b.enabled && !b.EnabledCalled && b.gameObject.activeInHierarchy && !b.IsDestroyPending)
            Enable(b);
        else if (!b.enabled && b.EnabledCalled)
            Disable(b);
    }

    /// <param name="sceneBefore">The scene the object was in, given when it has just become a root.</param>
    public void ParentChanged(Transform t, Scene? sceneBefore)
    {
        var go = t.gameObject;
        if (t.parent is null)
            go.OwnScene = sceneBefore;
        RefreshActive(go);
    }

    private static bool ComputeActive(GameObject go)
    {
        var parent = go.transform.parent;
        return go.activeSelf && (parent is null || parent.gameObject.ActiveInHierarchyCache);
    }

    /// <summary>Re-derives active-in-hierarchy below <paramref name="go"/> and runs the hooks of whatever flipped.</summary>
    public void RefreshActive(GameObject go)
    {
        var now = ComputeActive(go);
        if (now == go.ActiveInHierarchyCache)
            return;
        go.ActiveInHierarchyCache = now;
        if (go.Live && !go.IsDestroyed)
        {
            // Hooks may add components, never take one away before the frame's end: the walk
            // covers the components the object had when it began, as a copy of the list would.
            var components = go.Components;
            var count = components.Count;
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (c.Hooks.HasActiveChanged)
                    Guard(c, now ? static x => x.OnActiveChanged(true) : static x => x.OnActiveChanged(false));
                if (now)
                    Awaken(c);
                else if (c is Behaviour b && b.EnabledCalled)
                    Disable(b);
            }
            if (!now)
                Routines.StopAll(go);
        }
        if (go.transform.Children.Count == 0)
            return;
        var children = Snapshot(_childSnapshots, go.transform.Children);
        foreach (var child in children)
            RefreshActive(child.gameObject);
        Release(_childSnapshots, children);
    }

    private static List<T> Snapshot<T>(Stack<List<T>> spare, IReadOnlyList<T> items)
    {
        // Nested walks each pop their own list, so the recursion in RefreshActive does not
        // overwrite a copy still in use.
        var copy = spare.Count > 0 ? spare.Pop() : new List<T>();
        for (var i = 0; i < items.Count; i++)
            copy.Add(items[i]);
        return copy;
    }

    private static void Release<T>(Stack<List<T>> spare, List<T> copy)
    {
        copy.Clear();
        spare.Push(copy);
    }

    private void Guard<T>(T target, Action<T> hook) where T : Component
    {
        try
        {
            hook(target);
        }
        catch (Exception e)
        {
            Report(target, e);
        }
    }

    private void Report(Component c, Exception e) =>
        _log.Write(LogType.Exception, $"{e.GetType().Name} in {c.GetType().Name} on '{c.name}': {e.Message}", e.StackTrace);
}
