/*
 * Shows one level as a button and forwards its clicks to the controller. Awake finds the label,
 * button and status panels and wires the click; LevelUIController then calls Setup with the number
 * and stage. Setup relies on Awake having run, since Awake fills in the parts that Setup writes
 * to.
 */
using System.Globalization;
using Platform.Objects;
using Platform.UI;

namespace KT.Ferro.UI.LevelScene;

/// <summary>
/// One button of the level-select screen: the level's number and one of three panels under its
/// "StatusHolder" child (done, current, locked).
/// </summary>
public sealed class LevelUI : Behaviour
{
    public int levelID;
    public LevelUIController? controller;
    public Label? levelText;
    public GameObject? successPanel;
    public GameObject? currentLevelPanel;
    public GameObject? lockedPanel;
    public Button? button;

    protected override void Awake()
    {
        levelText = GetComponentInChildren<Label>(true);
        button = GetComponentInChildren<Button>(true);
        var status = transform.Find("StatusHolder");
        successPanel = status?.Find("SuccessPanel")?.gameObject;
        currentLevelPanel = status?.Find("CurrentLevelPanel")?.gameObject;
        lockedPanel = status?.Find("LockedPanel")?.gameObject;
        // Both fields are read at click time, so the listener can be added before Setup assigns
        // them; a click while controller is null does nothing.
        button?.onClick.AddListener(() => controller?.OnLevelUIClicked(levelID));
    }

    public void Setup(int levelID, LevelUIController controller, LevelUIStage stage)
    {
        // Checked before anything changes, so a bad stage leaves the button as it was, and the
        // default arm of the switch below can only mean Locked.
        if (!Enum.IsDefined(stage))
            throw new ArgumentOutOfRangeException(nameof(stage), stage, "A level button is done, current or locked.");
        this.levelID = levelID;
        this.controller = controller;
        // All three go off first, so calling Setup again leaves just the new stage's panel on.
        successPanel?.SetActive(false);
        currentLevelPanel?.SetActive(false);
        lockedPanel?.SetActive(false);
        if (levelText is not null)
            levelText.text = levelID.ToString(CultureInfo.InvariantCulture);
        if (button is not null)
            button.interactable = stage != LevelUIStage.Locked;
        (stage switch
        {
            LevelUIStage.Success => successPanel,
            LevelUIStage.CurrentLevel => currentLevelPanel,
            _ => lockedPanel,
        })?.SetActive(true);
    }
}
