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
}
