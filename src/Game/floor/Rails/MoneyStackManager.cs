using System.Collections;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

/// <summary>
/// The rails, one per lane in list order: routes cut bills to them, shows the total they hold every
/// frame, and runs the cash-out that empties them into the pipe.
/// </summary>
public sealed class MoneyStackManager : Singleton<MoneyStackManager>
{
    public List<MoneyStack> stacks = [];
    public Transform? pipeStart;
    public Label? incomeLabel;

    /// <summary>Seconds a layer flies to the pipe (plus up to 0.2), and the wait before the first pump.</summary>
    public float CashOutDurationBase = 0.5f;

    /// <summary>Seconds between one rail's flight and the next one's.</summary>
    public float CashOutDurationIncrement = 0.15f;

    // Cash-out runs that have ended, for the next cash-out to reuse.
    private readonly Stack<CashOutRun> _spareRuns = new();

    public List<MoneyStack> Stacks => stacks;

    public Transform? PipeStart => pipeStart;

    /// <summary>Raised by each rail as a cash-out empties it.</summary>
    public event Action? OnCashOut;

    /// <summary>The total held on all rails, raised every frame.</summary>
    public event Action<float>? OnCalculatedIncome;

    /// <summary>Passes a cut bill to the rail of its printer's column.</summary>
    public void Stack(MoneyPaper paper)
    {
        var lane = paper.Roll?.GridCell?.CellIndex.x ?? -1;
        if (lane < 0 || lane >= stacks.Count)
        {
            Debug.LogError($"-----> {name}: a bill worth {paper.Value} comes from lane {lane}, which has no rail; it goes back to its pool.");
            paper.ReturnToPool();
            return;
        }
        stacks[lane].AddToRail(paper);
    }

    /// <summary>The total value held on all rails; announced and shown.</summary>
    public float CalculateIncome()
    {
        var sum = 0f;
        foreach (var stack in stacks)
            sum += stack.CalculateIncome();
        OnCalculatedIncome?.Invoke(sum);
        incomeLabel?.SetMoney(sum);
        return sum;
    }

    protected override void Update() => CalculateIncome();

    /// <summary>
    /// The cash-out, a routine to start on the object that asked for it: every rail empties into the
    /// pipe and the money is credited when the last pump arrives. Each call is a run of its own; a
    /// run that has ended is reused by a later call.
    /// </summary>
    public IEnumerator CashOut() => (_spareRuns.Count > 0 ? _spareRuns.Pop() : new CashOutRun(this)).Begin();

    internal void Recycle(CashOutRun run) => _spareRuns.Push(run);

    public void RaiseCashOut() => OnCashOut?.Invoke();
}
