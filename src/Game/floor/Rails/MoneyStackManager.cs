/// <summary>The rails, one per lane in list order, and the cash-out notification the cells save on.</summary>
public sealed class MoneyStackManager : Singleton<MoneyStackManager>
{
    public List<MoneyStack> stacks = [];

    public List<MoneyStack> Stacks => stacks;

    public event Action? OnCashOut;

    /// <summary>Takes a cut bill for its lane's rail; until the rails pack bills into bales, the bill leaves play here.</summary>
    public void Stack(MoneyPaper paper) => paper.ReturnToPool();

    /// <summary>The money held on all rails.</summary>
    public float CalculateIncome() => 0f;

    /// <summary>Raised by each rail as a cash-out empties it.</summary>
    public void RaiseCashOut() => OnCashOut?.Invoke();
}
