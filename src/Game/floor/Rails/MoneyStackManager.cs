/// <summary>The rails, one per lane in list order, and the cash-out notification the cells save on.</summary>
public sealed class MoneyStackManager : Singleton<MoneyStackManager>
{
    public List<MoneyStack> stacks = [];

    public List<MoneyStack> Stacks => stacks;

    public event Action? OnCashOut;

    /// <summary>Raised by each rail as a cash-out empties it.</summary>
    public void RaiseCashOut() => OnCashOut?.Invoke();
}
