using System.Collections;
using Platform.Objects;

namespace Platform.Routines;

/// <summary>
/// A running routine: a stack of enumerators (nested routines push onto it) and what it waits for.
/// It is also the handle returned by <c>StartCoroutine</c>; yielding it waits until it ends.
/// </summary>
public sealed class Coroutine : IYieldInstruction
{
    private readonly List<IEnumerator> _stack = new(2);

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Root = routine;
        _stack.Add(routine);
    }

    internal Behaviour Owner { get; private set; }
    internal IEnumerator Root { get; private set; }

    /// <summary>Started without a handle, so the runner may hand this record to a later routine once it has ended.</summary>
    internal bool IsReusable { get; private set; }
    internal WaitKind Wait { get; set; }
    internal double Deadline { get; set; }

    /// <summary>The frame a wait for the next frame was asked in; the routine resumes on a later one.</summary>
    internal int ParkedFrame { get; set; }
    internal IYieldInstruction? Instruction { get; set; }

    public bool IsDone { get; internal set; }

    bool IYieldInstruction.KeepWaiting => !IsDone;

    internal List<IEnumerator> Stack => _stack;

    /// <summary>Makes an ended, reusable record the record of a new routine.</summary>
    internal Coroutine Reuse(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Root = routine;
        _stack.Clear();
        _stack.Add(routine);
        Wait = WaitKind.NextFrame;
        Deadline = 0d;
        Instruction = null;
        IsDone = false;
        return this;
    }

    internal Coroutine MarkReusable()
    {
        IsReusable = true;
        return this;
    }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Instruction,
    }
}
