namespace QA;

/// <summary>
/// The testers' on-screen panel: its money and time-scale buttons, hidden until QA mode shows them.
/// The buttons are looked up among its children (inactive ones too) when it is created, or when
/// first asked for, since the tuning loader may ask while the scene is still coming to life.
/// </summary>
public sealed class QAPanel : Singleton<QAPanel>
{
    private QAMoneyButton? _moneyButton;
    private QATimeScaleButton? _timeScaleButton;

    public QAMoneyButton? QAMoneyButton => _moneyButton ??= gameObject.GetComponentInChildren<QAMoneyButton>(true);

    public QATimeScaleButton? QATimeScaleButton => _timeScaleButton ??= gameObject.GetComponentInChildren<QATimeScaleButton>(true);

    protected override void Awake() => _ = (QAMoneyButton, QATimeScaleButton);
}
