using Platform.Timing;

/// <summary>The rolls on the floor, the strips' length unit, the level catalogue, and the income rate shown every few seconds.</summary>
public sealed class MoneyRollManager : Singleton<MoneyRollManager>
{
    private float _moneySize = 1f;
    public float displayTimerBase = 1f;
    public float displayTimerCurrent;
    public MoneyRollSO MoneyRollData = new();

    public List<MoneyRoll> MoneyRolls { get; } = [];

    /// <summary>The strips' length unit, set in the editor: a change wakes the bills resting on a reveal worked out from the old one.</summary>
    public float moneySize
    {
        get => _moneySize;
        set
        {
            if (value == _moneySize)
                return;
            _moneySize = value;
            foreach (var paper in FindObjectsOfType<MoneyPaper>())
                paper.WakeUp();
        }
    }

    public float MoneySize => _moneySize;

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
