namespace Platform.Objects;

/// <summary>The per-frame walks over behaviours, in creation order.</summary>
internal sealed partial class ObjectLifecycle
{
    // Set whenever a behaviour that has not started is switched on: only then can a start be due.
    private bool _startsDue;

    public void RunStarts()
    {
        if (!_startsDue)
            return;
        _startsDue = false;
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _pendingStart[i];
            if (b.Started || !b.isActiveAndEnabled)
                continue;
            b.Started = true;
            SyncTicking(b);
            Guard(b, static x => x.Start());
        }
        _pendingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    public void RunUpdates() => _updaters.Walk<UpdateHook>(_report);

    public void RunFixedUpdates() => _fixedUpdaters.Walk<FixedUpdateHook>(_report);

    public void RunLateUpdates() => _lateUpdaters.Walk<LateUpdateHook>(_report);

    /// <summary>
    /// Puts <paramref name="b"/> into the walks of the hooks it has, or takes it out, as it starts or
    /// stops ticking; call after every change of what <see cref="Behaviour.Ticking"/> reads.
    /// </summary>
    private void SyncTicking(Behaviour b)
    {
        if (b.Asleep && !b.Live)
            StopWatching(b);
        var ticking = b.Ticking;
        if (ticking == b.InWalks)
            return;
        b.InWalks = ticking;
        if (ticking)
            ForEachWalk(b, b, static (list, x) => list.Add(x));
        else
            ForEachWalk(b, b, static (list, x) => list.Remove(x));
    }

    /// <summary>Calls <paramref name="action"/> on each walk whose hook <paramref name="b"/> has.</summary>
    private void ForEachWalk<T>(Behaviour b, T arg, Action<TickList, T> action)
    {
        var hooks = b.Hooks;
        if (hooks.HasUpdate) action(_updaters, arg);
        if (hooks.HasLateUpdate) action(_lateUpdaters, arg);
        if (hooks.HasFixedUpdate) action(_fixedUpdaters, arg);
    }

    private struct UpdateHook : IFrameHook
    {
        public static void Run(Behaviour b) => b.Update();
    }

    private struct FixedUpdateHook : IFrameHook
    {
        public static void Run(Behaviour b) => b.FixedUpdate();
    }

    private struct LateUpdateHook : IFrameHook
    {
        public static void Run(Behaviour b) => b.LateUpdate();
    }

    public void BroadcastFocus(bool hasFocus) =>
        Broadcast(_focusListeners, hasFocus, static (b, focus) => b.OnApplicationFocus(focus));

    public void BroadcastQuit() => Broadcast(_quitListeners, false, static (b, _) => b.OnApplicationQuit());

    private void Broadcast(List<Behaviour> listeners, bool value, Action<Behaviour, bool> hook)
    {
        var count = listeners.Count;
        for (var i = 0; i < count; i++)
        {
            var b = listeners[i];
            if (!b.isActiveAndEnabled)
                continue;
            // Caught per listener, so one failing hook does not keep the rest from hearing the
            // broadcast.
            try
            {
                hook(b, value);
            }
            catch (Exception e)
            {
                Report(b, e);
            }
        }
    }
}
