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
internal sealed class ObjectLifecycle
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _focusListeners = new();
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
    }

    internal RoutineRunner Routines { get; set; } = null!;

    internal SceneManagerState Scenes { get; set; } = null!;

    public int ObjectCount => _objects.Count;

    public int BehaviourCount => _updaters.Count;

    public void Register(GameObject go)
    {
        go.OwnScene = Scenes.SceneForNewObject;
        _objects.Add(go);
        if (_buildDepth > 0)
            _pendingBuild.Add(go);
        else
            go.Live = true;
    }

    public void Register(Component c)
    {
        c.Sequence = _sequence++;
        _components.Add(c);
        if (c is Behaviour b)
        {
            if (b.Hooks.HasUpdate) _updaters.Add(b);
            if (b.Hooks.HasLateUpdate) _lateUpdaters.Add(b);
            if (b.Hooks.HasFocus) _focusListeners.Add(b);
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
        if (--_buildDepth > 0 || _pendingBuild.Count == 0)
            return;
        var built = _pendingBuild.ToArray();
        _pendingBuild.Clear();
        foreach (var go in built)
        {
            go.Live = true;
            go.ActiveInHierarchyCache = ComputeActive(go);
        }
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
            c.Awakened = true;
            if (c is Behaviour awake)
                Guard(awake, static x => x.Awake());
        }
        if (c is Behaviour b && b.enabled && !b.EnabledCalled && b.gameObject.activeInHierarchy && !b.IsDestroyPending)
            Enable(b);
    }

    private void Enable(Behaviour b)
    {
        b.EnabledCalled = true;
        Guard(b, static x => x.OnEnable());
        if (!b.Started)
            _pendingStart.Add(b);
    }

    private void Disable(Behaviour b)
    {
        b.EnabledCalled = false;
        Guard(b, static x => x.OnDisable());
    }

    public void RefreshEnabled(Behaviour b)
    {
        if (!b.gameObject.Live || !b.Awakened || b.IsDestroyed)
            return;
        if (b.enabled && !b.EnabledCalled && b.gameObject.activeInHierarchy && !b.IsDestroyPending)
            Enable(b);
        else if (!b.enabled && b.EnabledCalled)
            Disable(b);
    }

    public void ParentChanged(Transform t, Scene sceneBefore)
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
            foreach (var c in go.Components.ToArray())
            {
                Guard(c, now ? static x => x.OnActiveChanged(true) : static x => x.OnActiveChanged(false));
                if (now)
                    Awaken(c);
                else if (c is Behaviour b && b.EnabledCalled)
                    Disable(b);
            }
            if (!now)
                Routines.StopAll(go);
        }
        foreach (var child in go.transform.Children.ToArray())
            RefreshActive(child.gameObject);
    }

    public void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending)
            return;
        if (obj is Transform)
        {
            _log.Write(LogType.Error, $"Destroying the transform of '{obj.name}' is not allowed; destroy its game object instead.");
            return;
        }
        if (delay > 0f)
        {
            _delayed.Add((obj, _clock.time + delay));
            return;
        }
        MarkPending(obj);
        _destroyQueue.Add(obj);
    }

    private static void MarkPending(EngineObject obj)
    {
        obj.IsDestroyPending = true;
        if (obj is not GameObject go)
            return;
        foreach (var c in go.Components)
            c.IsDestroyPending = true;
        foreach (var child in go.transform.Children)
            MarkPending(child.gameObject);
    }

    /// <summary>Tears down what was destroyed during the frame (and delayed destroys that are due).</summary>
    public void EndOfFrame()
    {
        for (var i = 0; i < _delayed.Count; i++)
        {
            if (_clock.time + 1e-5 < _delayed[i].At)
                continue;
            var target = _delayed[i].Target;
            _delayed.RemoveAt(i--);
            Destroy(target, 0f);
        }
        // Teardown hooks may destroy more; the queue is walked until it stays empty.
        for (var i = 0; i < _destroyQueue.Count; i++)
            Teardown(_destroyQueue[i]);
        _destroyQueue.Clear();
        Compact();
    }

    /// <summary>Destroys every root object of a scene at once (scene changes do not wait for the frame's end).</summary>
    public void DestroySceneNow(Scene scene)
    {
        foreach (var go in RootsOf(scene))
        {
            MarkPending(go);
            Teardown(go);
        }
        _destroyQueue.RemoveAll(static o => o.IsDestroyed);
        Compact();
    }

    private void Teardown(EngineObject obj)
    {
        if (obj.IsDestroyed)
            return;
        switch (obj)
        {
            case GameObject go:
                DisableTree(go);
                DestroyTree(go);
                go.transform.parent?.Children.Remove(go.transform);
                break;
            case Component c:
                if (c is Behaviour b && b.EnabledCalled)
                    Disable(b);
                DestroyComponent(c);
                c.gameObject.RemoveComponent(c);
                break;
        }
        _anyDestroyed = true;
    }

    private void DisableTree(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Behaviour b && b.EnabledCalled)
                Disable(b);
        foreach (var child in go.transform.Children.ToArray())
            DisableTree(child.gameObject);
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var child in go.transform.Children.ToArray())
            DestroyTree(child.gameObject);
        foreach (var c in go.Components.ToArray())
            DestroyComponent(c);
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        c.IsDestroyPending = true;
        if (c is Behaviour b)
        {
            Routines.StopAll(b);
            if (b.Awakened)
                Guard(b, static x => x.OnDestroy());
        }
        if (c.gameObject.Live)
            Guard(c, static x => x.OnDetached());
        c.IsDestroyed = true;
    }

    private void Compact()
    {
        if (!_anyDestroyed)
            return;
        _anyDestroyed = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        _components.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _focusListeners.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _pendingStart[i];
            if (b.Started || !b.isActiveAndEnabled)
                continue;
            b.Started = true;
            Guard(b, static x => x.Start());
        }
        _pendingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    public void RunUpdates()
    {
        var count = _updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _updaters[i];
            if (b.Started && b.isActiveAndEnabled)
                Guard(b, static x => x.Update());
        }
    }

    public void RunLateUpdates()
    {
        var count = _lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _lateUpdaters[i];
            if (b.Started && b.isActiveAndEnabled)
                Guard(b, static x => x.LateUpdate());
        }
    }

    public void BroadcastFocus(bool hasFocus)
    {
        var count = _focusListeners.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _focusListeners[i];
            if (b.isActiveAndEnabled)
            {
                try
                {
                    b.OnApplicationFocus(hasFocus);
                }
                catch (Exception e)
                {
                    Report(b, e);
                }
            }
        }
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && IsFindable(c))
                return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && IsFindable(c))
                list.Add(t);
        return list;
    }

    /// <summary>Components of a type on live objects, active or not, in creation order (for renderers and colliders).</summary>
    public IEnumerable<Component> AllComponents => _components;

    private static bool IsFindable(Component c) =>
        !c.IsDestroyed && !c.IsDestroyPending && c.gameObject.Live && c.gameObject.activeInHierarchy;

    public GameObject? FindRootOrAny(string name)
    {
        if (name.Contains('/'))
        {
            var slash = name.IndexOf('/');
            var root = FindRootOrAny(name[..slash]);
            return root?.transform.Find(name[(slash + 1)..])?.gameObject;
        }
        foreach (var go in _objects)
            if (go.name == name && go.Live && go.activeInHierarchy && !go.IsDestroyPending)
                return go;
        return null;
    }

    public GameObject[] RootsOf(Scene scene)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.transform.parent is null && go.OwnScene == scene)
                list.Add(go);
        return list.ToArray();
    }

    public int RootIndexOf(Transform t)
    {
        var scene = t.gameObject.OwnScene;
        var index = 0;
        foreach (var go in _objects)
        {
            if (go.transform == t)
                return index;
            if (go.transform.parent is null && go.OwnScene == scene && !go.IsDestroyed)
                index++;
        }
        return -1;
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
