using System.Globalization;
using Platform.UI;

/// <summary>Shows the money per second the floor prints now, such as "1.7/s".</summary>
public sealed class IncomeDisplay : Singleton<IncomeDisplay>
{
    public Label? incomeLabel;

    private float _shown = float.NaN;

    public void DisplayIncome(float amount)
    {
        // The text only changes with the figure; skipping equal figures keeps the frame free of garbage.
        if (amount.Equals(_shown) || incomeLabel is null)
            return;
        _shown = amount;
        incomeLabel.text = amount.ToString("F1", CultureInfo.CurrentCulture) + "/s";
    }
}
