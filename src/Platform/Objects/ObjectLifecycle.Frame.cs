namespace Platform.Objects;

/// <summary>The per-frame walks over behaviours, in creation order.</summary>
internal sealed partial class ObjectLifecycle
{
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

    public void RunUpdates() => RunStarted(_updaters, static b => b.Update());

    public void RunFixedUpdates() => RunStarted(_fixedUpdaters, static b => b.FixedUpdate());

    public void RunLateUpdates() => RunStarted(_lateUpdaters, static b => b.LateUpdate());

    // Only behaviours that have had their Start: one made during the frame waits for its first.
    private void RunStarted(List<Behaviour> behaviours, Action<Behaviour> hook)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.isActiveAndEnabled)
                Guard(b, hook);
        }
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
