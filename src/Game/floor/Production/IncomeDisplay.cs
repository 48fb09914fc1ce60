using System.Globalization;

/// <summary>Shows the money per second the floor prints now, such as "1.7/s".</summary>
public sealed class IncomeDisplay : Singleton<IncomeDisplay>
{
    private float _shown = float.NaN;

    public string Text { get; private set; } = "";

    public void DisplayIncome(float amount)
    {
        // The text only changes with the figure; skipping equal figures keeps the frame free of garbage.
        if (amount.Equals(_shown))
            return;
        _shown = amount;
        Text = amount.ToString("F1", CultureInfo.CurrentCulture) + "/s";
    }
}
