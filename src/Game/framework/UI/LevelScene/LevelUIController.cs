using KT.Ferro.SceneManagement;
using Platform.Logging;
using Platform.Objects;

namespace KT.Ferro.UI.LevelScene;

/// <summary>
/// The level-select screen: twice as many buttons as there are game scenes, cloned from the pattern
/// button that stands in the scene; a click opens that level, once.
/// </summary>
public sealed class LevelUIController : Behaviour
{
    public LevelUI? template;
    public bool UnlockAll;
    public Platform.Objects.Transform? content;
    public bool isLoadingScene;

    protected override void Start()
    {
        if (template is null)
        {
            Debug.LogError("-----> The level select screen has no pattern button; no level can be chosen.");
            return;
        }
        content = template.transform.parent;
        for (var i = 0; i < 2 * GameSceneCount(); i++)
        {
            var levelID = i + 1;
            var reached = StoredKeys.ReachedLevel;
            var stage = UnlockAll || levelID < reached ? LevelUIStage.Success
                : levelID == reached ? LevelUIStage.CurrentLevel
                : LevelUIStage.Locked;
            var button = Instantiate(template.gameObject, content);
            button.SetActive(true);
            button.GetComponent<LevelUI>()!.Setup(levelID, this, stage);
        }
    }

    public void OnLevelUIClicked(int buttonId)
    {
        if (isLoadingScene)
            return;
        if (Singleton<GameManager>.Instance is not { } scenes)
        {
            Debug.LogError("-----> No GameManager is loaded; the chosen level cannot open.");
            return;
        }
        scenes.LoadLevelSceneByLevelNo(buttonId, false);
        isLoadingScene = true;
    }

    // Read again for every button, as the scene lists may change while the screen is built.
    private static int GameSceneCount() => GameSettings.SelectedSceneLoadSettings?.gameSceneList.Count ?? 0;
}
