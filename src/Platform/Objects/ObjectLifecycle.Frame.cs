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
            Guard(b, static x => x.Start());
        }
        _pendingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    public void RunUpdates() => RunEach<UpdateHook>(_updaters);

    public void RunFixedUpdates() => RunEach<FixedUpdateHook>(_fixedUpdaters);

    public void RunLateUpdates() => RunEach<LateUpdateHook>(_lateUpdaters);

    /// <summary>
    /// Calls one hook on every started, active behaviour of <paramref name="list"/> (one made during
    /// the frame waits for its first). The whole walk is one guarded region rather than one per
    /// behaviour: a hook that throws is reported and the walk goes on with the next behaviour, so
    /// every other one still runs.
    /// </summary>
    private void RunEach<THook>(List<Behaviour> list) where THook : struct, IFrameHook
    {
        var count = list.Count;
        var i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    var b = list[i];
                    if (b.Ticking)
                        THook.Run(b);
                }
            }
            catch (Exception e)
            {
                Report(list[i], e);
                i++;
            }
        }
    }

    private interface IFrameHook
    {
        static abstract void Run(Behaviour b);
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
