using System.Collections;
using Platform.Logging;
using Platform.Objects;
using Platform.Timing;

namespace Platform.Routines;

/// <summary>
/// Steps every routine once a frame, after the behaviours' updates. A routine runs up to its first
/// yield when started, then resumes each frame its wait is over, in the order routines were started.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Coroutine> _routines = new();

    // Ended records of routines started without a handle, ready for the next such start.
    private readonly Stack<Coroutine> _spare = new();
    private readonly FrameClock _clock;
    private readonly Logger _log;
    private bool _anyDone;

    internal RoutineRunner(FrameClock clock, Logger log)
    {
        _clock = clock;
        _log = log;
    }

    public int Count => _routines.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        Begin(co);
        return co;
    }

    /// <summary>Starts a routine nobody holds a handle of; its record is reused once it has ended, so a warm start allocates nothing.</summary>
    internal void Run(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = _spare.Count > 0 ? _spare.Pop().Reuse(owner, routine) : new Coroutine(owner, routine).MarkReusable();
        if (!Begin(co))
            _spare.Push(co);
    }

    /// <summary>Adds the routine and runs it to its first yield; false, with a warning, when its object cannot run routines.</summary>
    private bool Begin(Coroutine co)
    {
        var owner = co.Owner;
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyPending || owner.IsDestroyed)
        {
            _log.Write(LogType.Warning, $"Coroutine couldn't be started because the game object '{owner.name}' is inactive.");
            co.IsDone = true;
            return false;
        }
        _routines.Add(co);
        Advance(co);
        return true;
    }

    internal void Stop(Coroutine? routine)
    {
        if (routine is null || routine.IsDone)
            return;
        Finish(routine);
    }

    internal void Stop(Behaviour owner, IEnumerator? routine)
    {
        if (routine is null)
            return;
        foreach (var co in _routines)
            if (!co.IsDone && co.Owner == owner && co.Root == routine)
                Finish(co);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in _routines)
            if (!co.IsDone && co.Owner == owner)
                Finish(co);
    }

    internal void StopAll(GameObject owner)
    {
        foreach (var co in _routines)
            if (!co.IsDone && co.Owner.gameObject == owner)
                Finish(co);
    }

    /// <summary>Resumes every routine whose wait is over; routines started during the pass wait for the next frame.</summary>
    internal void Tick()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _routines[i];
            if (co.IsDone)
                continue;
            if (co.Owner.IsDestroyPending)
                Finish(co); // its object goes at the end of this frame; like updates, it gets no more steps
            else if (Ready(co))
                Advance(co);
        }
        if (_anyDone)
            RemoveDone();
    }

    private void RemoveDone()
    {
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var co = _routines[i];
            if (!co.IsDone)
                _routines[kept++] = co;
            else if (co.IsReusable)
                _spare.Push(co);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
        _anyDone = false;
    }

    // Frame times are sums of float steps; without a little slack, ten steps of 0.1 s would not reach 1 s.
    private const double Slack = 1e-5;

    private bool Ready(Coroutine co) => co.Wait switch
    {
        // A routine started or resumed earlier in this frame (from a Start or an Update) waits for the next one too.
        Coroutine.WaitKind.NextFrame => _clock.frameCount > co.ParkedFrame,
        Coroutine.WaitKind.ScaledTime => _clock.timeAsDouble + Slack >= co.Deadline,
        Coroutine.WaitKind.RealTime => _clock.realtimeSinceStartupAsDouble + Slack >= co.Deadline,
        _ => co.Instruction is null || !co.Instruction.KeepWaiting,
    };

    private void Advance(Coroutine co)
    {
        var stack = co.Stack;
        while (!co.IsDone && stack.Count > 0)
        {
            var top = stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                _log.Write(LogType.Exception, $"{e.GetType().Name} in a routine of '{co.Owner.name}': {e.Message}", e.StackTrace);
                Finish(co);
                return;
            }
            if (co.IsDone)
                return; // stopped from inside its own step
            if (!more)
            {
                stack.RemoveAt(stack.Count - 1);
                continue; // the parent resumes in the same frame
            }
            if (Park(co, top.Current))
                return;
        }
        if (!co.IsDone)
            Finish(co);
    }

    /// <summary>Records what the routine now waits for; false when it went on to a nested routine to run at once.</summary>
    private bool Park(Coroutine co, object? yielded)
    {
        co.Instruction = null;
        switch (yielded)
        {
            case null:
                co.Wait = Coroutine.WaitKind.NextFrame;
                co.ParkedFrame = _clock.frameCount;
                return true;
            case WaitForSeconds w:
                co.Wait = Coroutine.WaitKind.ScaledTime;
                co.Deadline = _clock.timeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.Wait = Coroutine.WaitKind.RealTime;
                co.Deadline = _clock.realtimeSinceStartupAsDouble + r.Seconds;
                return true;
            case IEnumerator nested:
                co.Stack.Add(nested);
                return false;
            case IYieldInstruction instruction:
                co.Wait = Coroutine.WaitKind.Instruction;
                co.Instruction = instruction;
                return true;
            default:
                co.Wait = Coroutine.WaitKind.NextFrame;
                co.ParkedFrame = _clock.frameCount;
                return true;
        }
    }

    private void Finish(Coroutine co)
    {
        co.IsDone = true;
        co.Instruction = null;
        co.Stack.Clear();
        _anyDone = true;
    }
}
