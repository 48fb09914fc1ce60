using Platform.Timing;

/// <summary>The rolls on the floor, the strips' length unit, the level catalogue, and the income rate shown every few seconds.</summary>
public sealed class MoneyRollManager : Singleton<MoneyRollManager>
{
    public float moneySize = 1f;
    public float displayTimerBase = 1f;
    public float displayTimerCurrent;
    public MoneyRollSO MoneyRollData = new();

    public List<MoneyRoll> MoneyRolls { get; } = [];

    public float MoneySize => moneySize;

    protected override void Update()
    {
        if (displayTimerCurrent > 0f)
        {
            displayTimerCurrent -= Time.deltaTime;
            return;
        }
        Singleton<IncomeDisplay>.Instance?.DisplayIncome(IncomePerSecond());
        displayTimerCurrent = displayTimerBase;
    }

    /// <summary>One bill per roll per tick at face value, counting only rolls whose lane is not full.</summary>
    private float IncomePerSecond()
    {
        var clock = Singleton<TimeManager>.Instance;
        if (clock is null)
            return 0f;
        var sum = 0f;
        foreach (var roll in MoneyRolls)
            if (!roll.IsStackOnLaneFull)
                sum += MathF.Pow(2f, (int)roll.moneyRollType);
        return sum / clock.TimerBaseWithMultiplier;
    }
}
