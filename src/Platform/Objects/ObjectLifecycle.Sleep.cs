namespace Platform.Objects;

/// <summary>Behaviours that sleep until a transform moves (see <see cref="Behaviour.SleepUntilMoved"/>).</summary>
internal sealed partial class ObjectLifecycle
{
    public void Sleep(Behaviour b, Transform watched, Transform? alsoWatched)
    {
        if (b.Asleep || !b.Live)
            return;
        if (alsoWatched == watched)
            alsoWatched = null;
        // A move only reaches the sleepers of a transform that was up to date: one already marked
        // as moved passes no further marks down, so it is brought up to date first.
        _ = watched.Version;
        _ = alsoWatched?.Version;
        watched.AddSleeper(b);
        alsoWatched?.AddSleeper(b);
        b.SleepsOn = (watched, alsoWatched);
        SyncTicking(b);
    }

    public void Wake(Behaviour b)
    {
        if (!b.Asleep)
            return;
        StopWatching(b);
        SyncTicking(b);
    }

    private static void StopWatching(Behaviour b)
    {
        var (first, second) = b.SleepsOn;
        first?.RemoveSleeper(b);
        second?.RemoveSleeper(b);
        b.SleepsOn = default;
    }
}
