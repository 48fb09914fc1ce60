using Platform.Objects;

/// <summary>One level's templates: the printer model, the bill it prints and the bale of its bills.</summary>
public sealed class MoneyRollData
{
    public Prefab? moneyRollModel;
    public Prefab? moneyPaper;
    public Prefab? moneyBale;
}
