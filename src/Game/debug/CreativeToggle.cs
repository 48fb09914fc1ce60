using KT.Ferro.SceneManagement;
using Platform.Logging;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;

namespace KT.Ferro.DebugSystems;

/// <summary>
/// A hidden gesture for testers: holding the UI object it sits on for 3 seconds of game time
/// leaves the level for the level-select scene. Letting go earlier starts the count again.
/// </summary>
public sealed class CreativeToggle : Behaviour
{
    public const float HoldSeconds = 3f;

    public bool isDown;
    public float elapsedTime;

    /// <summary>Kept for the scene's use; the toggle itself does not touch them.</summary>
    public List<CanvasGroup> canvasGroups = [];

    protected override void Start()
    {
        if (GetComponent<EventTrigger>() is not { } trigger)
        {
            Debug.LogError($"-----> {name}: the creative toggle needs an event trigger on its object; it cannot be held.");
            return;
        }
        trigger.triggers.Add(Entry(EventTriggerType.PointerDown, () =>
        {
            Debug.Log("Down");
            isDown = true;
        }));
        trigger.triggers.Add(Entry(EventTriggerType.PointerUp, () =>
        {
            Debug.Log("Up");
            isDown = false;
        }));
    }

    protected override void Update()
    {
        if (!isDown)
        {
            elapsedTime = 0f;
            return;
        }
        elapsedTime += Time.deltaTime;
        if (elapsedTime < HoldSeconds)
            return;
        isDown = false;
        if (Singleton<GameManager>.Instance is { } scenes)
            scenes.LoadLevelSelectScene(false);
        else
            Debug.LogError($"-----> {name}: no {nameof(GameManager)} is running; the level select scene cannot be opened.");
    }

    private static EventTrigger.Entry Entry(EventTriggerType kind, Action action)
    {
        var entry = new EventTrigger.Entry { eventID = kind };
        entry.callback.AddListener(_ => action());
        return entry;
    }
}
