using Platform.Objects;

/// <summary>The rail of one lane; here only whether it is full, which holds the lane's printers.</summary>
public sealed class MoneyStack : Behaviour
{
    public bool IsFull { get; set; }
}
