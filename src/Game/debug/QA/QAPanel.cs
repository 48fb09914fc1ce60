namespace QA;

/// <summary>The testers' on-screen panel: its money and time-scale buttons, hidden until QA mode shows them.</summary>
public sealed class QAPanel : Singleton<QAPanel>
{
    public QAMoneyButton? QAMoneyButton { get; private set; }

    public QATimeScaleButton? QATimeScaleButton { get; private set; }

    protected override void Awake()
    {
        QAMoneyButton = gameObject.GetComponentInChildren<QAMoneyButton>(true);
        QATimeScaleButton = gameObject.GetComponentInChildren<QATimeScaleButton>(true);
    }
}
