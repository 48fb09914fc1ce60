using Platform.Logging;
using Platform.Scenes;

namespace Platform.Objects;

/// <summary>Deferred destruction: objects asked to go are torn down at the end of the frame, children first.</summary>
internal sealed partial class ObjectLifecycle
{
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
            // Not marked pending, so the target stays fully alive until due; if it is destroyed
            // earlier, the later attempt returns at the first check.
            _delayed.Add((obj, _clock.timeAsDouble + delay));
            return;
        }
        MarkPending(obj);
        _destroyQueue.Add(obj);
    }

    /// <summary>Moves whenever an object or component is marked for destruction or torn down, so that whoever watches for gone objects can tell when none went.</summary>
    internal long DestroyStamp { get; private set; }

    private void MarkPending(EngineObject obj)
    {
        DestroyStamp++;
        obj.IsDestroyPending = true;
        if (obj is Behaviour own)
            SyncTicking(own);
        if (obj is not GameObject go)
            return;
        foreach (var c in go.Components)
        {
            c.IsDestroyPending = true;
            if (c is Behaviour b)
                SyncTicking(b);
        }
        foreach (var child in go.transform.Children)
            MarkPending(child.gameObject);
    }

    /// <summary>Tears down what was destroyed during the frame (and delayed destroys that are due).</summary>
    public void EndOfFrame()
    {
        for (var i = 0; i < _delayed.Count; i++)
        {
            // The small tolerance absorbs rounding: an entry due at 2.0 is taken at 1.999995
            // rather than a frame late.
            if (_clock.timeAsDouble + 1e-5 < _delayed[i].At)
                continue;
            var target = _delayed[i].Target;
            // Stepping back makes the loop visit the entry that slid into this slot.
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
        // Objects queued earlier in the frame may have gone with the scene, so their entries are
        // dropped.
        _destroyQueue.RemoveAll(static o => o.IsDestroyed);
        Compact();
    }

    private void Teardown(EngineObject obj)
    {
        // A child queued before its parent is destroyed by the time the parent's tree is walked,
        // and the reverse also happens, so repeats must be harmless.
        if (obj.IsDestroyed)
            return;
        switch (obj)
        {
            case GameObject go:
                DisableTree(go);
                DestroyTree(go);
                // Only the top of the tree is unlinked; descendants keep their links to each
                // other.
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
        MarkDestroyed(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        DestroyStamp++;
        c.IsDestroyPending = true;
        if (c is Behaviour b)
        {
            SyncTicking(b);
            ForEachWalk(b, 0, static (list, _) => list.Unreserve());
            Routines.StopAll(b);
            if (b.Awakened)
                Guard(b, static x => x.OnDestroy());
        }
        if (c.gameObject.Live)
            Guard(c, static x => x.OnDetached());
        MarkDestroyed(c);
        ComponentStamp++;
    }

    // The stamp moves again: what looked at the object during its teardown hooks saw it not yet destroyed.
    private void MarkDestroyed(EngineObject obj)
    {
        obj.IsDestroyed = true;
        DestroyStamp++;
    }

    private void Compact()
    {
        if (!_anyDestroyed)
            return;
        _anyDestroyed = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        _components.RemoveAll(static c => c.IsDestroyed);
        _focusListeners.RemoveAll(static c => c.IsDestroyed);
        _quitListeners.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }
}
