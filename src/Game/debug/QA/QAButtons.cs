using Platform.Logging;

namespace QA;

/// <summary>Shows the QA panel's buttons; the tuning loader calls it when the remote flag for QA is on.</summary>
public static class QAButtons
{
    public static void InitQAButtons()
    {
        if (Singleton<QAPanel>.Instance is not { } panel)
        {
            Debug.LogWarning("-----> QA mode is on, but no QA panel is in the scene.");
            return;
        }
        panel.QAMoneyButton?.gameObject.SetActive(true);
        panel.QATimeScaleButton?.gameObject.SetActive(true);
    }
}
