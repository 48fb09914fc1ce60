using KT.Ferro.Economy;
using KT.Ferro.Haptic;
using Platform.Objects;
using Platform.Tweening;
using Platform.UI;

/// <summary>
/// The push button on the floor that cashes out: its top sinks and springs back when pressed, and
/// its label shows the player's money, rewritten whenever the money changes.
/// </summary>
public sealed class PhysicalButton : Behaviour
{
    private const float PressSeconds = 0.2f;

    public Transform? buttonObject;
    public Button? button;
    public Label? incomeLabel;

    private Tweener<float>? _press;
    private Action? _showMoney;

    protected override void Start()
    {
        button?.onClick.AddListener(ClickFunction);
        _showMoney = ShowMoney;
        ShowMoney();
        GameEconomy.OnPlayerMoneyUpdate += _showMoney;
    }

    protected override void OnDestroy()
    {
        if (_showMoney is not null)
            GameEconomy.OnPlayerMoneyUpdate -= _showMoney;
    }

    /// <summary>Presses the button down and starts a cash-out on the button's own object.</summary>
    public void ClickFunction()
    {
        if (buttonObject is not null)
        {
            Tweens.Complete(buttonObject);
            var restY = buttonObject.localPosition.Y;
            buttonObject.localPosition = buttonObject.localPosition with { Y = 0f };
            Tweens.Replay(ref _press, buttonObject, restY, PressSeconds, static (t, v, d) => t.DOLocalMoveY(v, d).SetLink(t.gameObject));
        }
        if (Singleton<MoneyStackManager>.Instance is { } rails)
            RunCoroutine(rails.CashOut());
        HapticManager.Haptic(HapticType.SoftImpact);
    }

    private void ShowMoney() => incomeLabel?.SetMoney(GameEconomy.PlayerMoney);
}
