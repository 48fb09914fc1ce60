/// <summary>The per-level catalogue of printer, bill and bale templates.</summary>
public sealed class MoneyRollSO
{
    public EnumDataContainer<MoneyRollData, MoneyRollType> moneyRollData = new();
}
