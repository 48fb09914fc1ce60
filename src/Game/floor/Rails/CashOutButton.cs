using _Main.Scripts.UI;
using KT.Ferro.Haptic;
using Platform.UI;

/// <summary>The screen's cash-out button: it shows the total held on the rails, and a press empties them into the pipe.</summary>
public sealed class CashOutButton : ButtonHandler
{
    public Label? incomeLabel;

    private MoneyStackManager? _rails;
    private Action<float>? _showIncome;
    // The rails announce their total every frame; the same total on the same label gives the same text.
    private Label? _shownOn;
    private float _shown;

    protected override void Start()
    {
        base.Start();
        _rails = Singleton<MoneyStackManager>.Instance;
        if (_rails is null)
            return;
        _showIncome = ShowIncome;
        _rails.OnCalculatedIncome += _showIncome;
    }

    protected override void OnDestroy()
    {
        if (_rails is not null && _showIncome is not null)
            _rails.OnCalculatedIncome -= _showIncome;
    }

    public override void ClickFunc()
    {
        ButtonClickAnimation();
        if (_rails is not null)
            RunCoroutine(_rails.CashOut());
        HapticManager.Haptic(HapticType.SoftImpact);
    }

    private void ShowIncome(float total)
    {
        if (incomeLabel is null || (incomeLabel == _shownOn && total.Equals(_shown)))
            return;
        incomeLabel.SetMoney(total);
        (_shownOn, _shown) = (incomeLabel, total);
    }
}
