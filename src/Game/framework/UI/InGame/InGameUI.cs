/*
 * Finds the panel's parts among its children, wires their input and lets the level be started once
 * and reloaded once. Initialize comes first, as it looks up the parts, adds the listeners and sets
 * which screens show. A press on the start area leads to TapToStart and on to LevelManager, while
 * both end-screen buttons lead to LoadSceneOnce and on to the GameManager. Nothing here clears the
 * two flags, so another start or load needs a new panel instance.
 */
using System.Globalization;
using KT.Ferro.SceneManagement;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace KT.Ferro.UI.InGame;

/// <summary>
/// The in-game panel: the "LEVEL n" label, the full-screen tap-to-start area, the success and
/// fail screens with their continue and retry buttons, and the fill bar. The first tap starts
/// the level; the first press of continue or retry loads the level's scene again.
/// </summary>
public sealed class InGameUI : UIPanel
{
    private bool isStarted;
    private bool isTyringLoadScene;

    public Label? levelText { get; private set; }

    public EventTrigger? tapToStartEventTrigger { get; private set; }

    public GameObject? failPanel { get; private set; }

    public Button? tapToRetryBtn { get; private set; }

    public GameObject? successPanel { get; private set; }

    public Button? tapToContinueBtn { get; private set; }

    public FillBar? FillBar { get; private set; }

    public Transform? InGameUIPanel { get; private set; }

    /// <summary>Runs once, when the first tap starts the level.</summary>
    public Action? OnLevelStart { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        InGameUIPanel = transform;
        // A part that is not found stays null, and the null checks further down then skip its
        // wiring.
        levelText = FindPart("LevelBar")?.gameObject.GetComponentInChildren<Label>(true);
        tapToStartEventTrigger = FindPart("FullscreenTapToStart")?.gameObject.GetComponent<EventTrigger>();
        failPanel = FindPart("FullscreenFail")?.gameObject;
        tapToRetryBtn = failPanel?.GetComponentInChildren<Button>(true);
        successPanel = FindPart("FullscreenSuccess")?.gameObject;
        tapToContinueBtn = successPanel?.GetComponentInChildren<Button>(true);
        FillBar = gameObject.GetComponentInChildren<FillBar>(true);

        if (levelText is not null)
            levelText.text = "LEVEL " + StoredKeys.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        tapToContinueBtn?.onClick.AddListener(TapToContinue);
        tapToRetryBtn?.onClick.AddListener(TapToRetry);
        if (tapToStartEventTrigger is not null)
        {
            // PointerDown starts the level on the press, not on the release.
            var entry = new EventTrigger.Entry { eventID = EventTriggerType.PointerDown };
            entry.callback.AddListener(_ => TapToStart());
            tapToStartEventTrigger.triggers.Add(entry);
        }
        else
        {
            Debug.LogError($"-----> {name}: the tap-to-start area has no event trigger; the level cannot be started by a tap.");
        }
        successPanel?.SetActive(false);
        failPanel?.SetActive(false);
        tapToStartEventTrigger?.gameObject.SetActive(true);
    }

    public void TapToStart()
    {
        if (isStarted)
            return;
        // Set before the callback, so a handler that calls TapToStart again returns at once.
        // Handlers run while the tap area is still active and before LevelManager.StartLevel is
        // called.
        isStarted = true;
        OnLevelStart?.Invoke();
        tapToStartEventTrigger?.gameObject.SetActive(false);
        LevelManager.StartLevel();
    }

    public void TapToContinue() => LoadSceneOnce();

    public void TapToRetry() => LoadSceneOnce();

    private void LoadSceneOnce()
    {
        if (isTyringLoadScene)
            return;
        // Continue and retry share this flag, so pressing one also blocks the other. It is set
        // before the manager is looked up, so the error below is logged at most once per panel.
        isTyringLoadScene = true;
        if (Singleton<GameManager>.Instance is { } scenes)
            scenes.LoadCurrentLevelScene(false);
        else
            Debug.LogError($"-----> {name}: no {nameof(GameManager)} is running (a scene opened on its own); the level's scene cannot be loaded again.");
    }
}
