/*
 * Builds a balance change record in one call, storing the amounts as given without checking that
 * they agree; the level is the player's level at construction.
 */
namespace TolvaSDK.DataModels;

/// <summary>A change of an in-game balance.</summary>
public sealed class TransactionData : BaseData
{
    public string? type;
    public long amount;
    public long final_amount;
    public string? source;
    public string? level = ProgressionTracker.GetPlayerLevel.ToString();

    public TransactionData CreateTransactionData(string type, long amount, long final_amount, string source)
    {
        FillForCurrentSession();
        this.type = type;
        this.amount = amount;
        this.final_amount = final_amount;
        this.source = source;
        return this;
    }
}
