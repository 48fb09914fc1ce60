using System.Globalization;
using Platform.UI;

/// <summary>Shows the money per second the floor prints now, such as "1.7/s".</summary>
public sealed class IncomeDisplay : Singleton<IncomeDisplay>
{
    public Label? incomeLabel;

    private float _shown = float.NaN;

    public void DisplayIncome(float amount)
    {
        // The text only changes with the figure, and is written into the label's own buffer: the rate
        // changes whenever a rail holds or frees its lane, and that should make no garbage either.
        if (amount.Equals(_shown) || incomeLabel is null)
            return;
        _shown = amount;
        Span<char> text = stackalloc char[48];
        if (!amount.TryFormat(text[..^2], out var written, "F1", CultureInfo.CurrentCulture))
            return;
        "/s".CopyTo(text[written..]);
        incomeLabel.SetText(text[..(written + 2)]);
    }
}
