/// <summary>
/// Money a cash-out has taken off the rails and not yet credited: it is on its way through the
/// pipe. Whatever credits it takes it, so it is credited exactly once, by the pump or at focus loss.
/// </summary>
public sealed class MoneyInFlight
{
    public float Amount { get; private set; }

    internal MoneyInFlight Hold(float amount)
    {
        Amount = amount;
        return this;
    }

    /// <summary>The amount still to credit; it is 0 from then on.</summary>
    public float Take()
    {
        var amount = Amount;
        Amount = 0f;
        return amount;
    }
}
