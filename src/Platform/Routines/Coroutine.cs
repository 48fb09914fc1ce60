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

    internal Behaviour Owner { get; }
    internal IEnumerator Root { get; }
    internal WaitKind Wait { get; set; }
    internal double Deadline { get; set; }

    /// <summary>The frame a wait for the next frame was asked in; the routine resumes on a later one.</summary>
    internal int ParkedFrame { get; set; }
    internal IYieldInstruction? Instruction { get; set; }

    public bool IsDone { get; internal set; }

    bool IYieldInstruction.KeepWaiting => !IsDone;

    internal List<IEnumerator> Stack => _stack;

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Instruction,
    }
}
