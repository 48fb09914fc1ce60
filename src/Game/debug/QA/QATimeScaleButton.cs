/*
 * Awake hooks ChangeTimeScale to the button's click; each call sets the global time scale from
 * clickCount, then advances the count for the next press.
 */
using Platform.Objects;
using Platform.Timing;
using Platform.UI;

namespace QA;

/// <summary>Cycles the game's time scale for testers: ×1.5, ×2, ×1, and round again, its label saying which.</summary>
public sealed class QATimeScaleButton : Behaviour
{
    public Button? timeScaleButton;
    public Label? timeScaleLabel;
    public int clickCount;

    protected override void Awake()
    {
        timeScaleButton ??= GetComponent<Button>();
        // Unlike the button, a label assigned beforehand is replaced by the one found here,
        // inactive children included.
        timeScaleLabel = gameObject.GetComponentInChildren<Label>(true);
        timeScaleButton?.onClick.AddListener(ChangeTimeScale);
        Show("Time Scale x1");
    }

    public void ChangeTimeScale()
    {
        // The count is read before it is raised, so it holds the presses already handled: 0 gives
        // 1.5, 1 gives 2, 2 gives 1, and 3 starts over at 1.5.
        switch (clickCount % 3)
        {
            case 0:
                Time.timeScale = 1.5f;
                Show("Time Scale x1.5");
                break;
            case 1:
                Time.timeScale = 2f;
                Show("Time Scale x2");
                break;
            default:
                Time.timeScale = 1f;
                Show("Time Scale x1");
                break;
        }
        clickCount++;
    }

    private void Show(string text)
    {
        if (timeScaleLabel is not null)
            timeScaleLabel.text = text;
    }
}
