namespace MintFloor.Simulator.Play;

/// <summary>How many of the player's gestures of each kind changed nothing in the game.</summary>
internal readonly record struct Misses(int Merges, int Purchases, int CashOuts)
{
    public int Total => Merges + Purchases + CashOuts;

    public override string ToString() => $"{Total} gestures that changed nothing ({Merges} drops, {Purchases} purchase clicks, {CashOuts} cash-out presses)";
}
