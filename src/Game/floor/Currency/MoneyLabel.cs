using Platform.UI;

/// <summary>Amounts written straight into a label's own buffer: labels that follow money every frame make no garbage.</summary>
public static class MoneyLabel
{
    /// <summary>Shows <see cref="MoneyFormatter.FormatMoney(float, char[], int)"/> of <paramref name="amount"/>, with default suffixes and <paramref name="min"/> digits.</summary>
    public static void SetMoney(this Label label, float amount, int min = 3)
    {
        Span<char> text = stackalloc char[MoneyFormatter.MaxLength];
        label.SetText(text[..MoneyFormatter.FormatMoney(amount, text, null, min)]);
    }
}
