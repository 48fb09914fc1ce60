/*
 * Hooks Restart to the button on the same object in Awake, and a click then passes the request to
 * the GameManager singleton; without a button or a manager it logs an error and does nothing more.
 */
using KT.Ferro.SceneManagement;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace KT.Ferro.UI.InGame;

/// <summary>Put on a button: a click loads the current level's scene again.</summary>
public sealed class RestartScene : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<Button>() is not { } button)
        {
            Debug.LogError($"-----> RestartScene on '{name}' has no button to listen to.");
            return;
        }
        button.onClick.AddListener(Restart);
    }

    private static void Restart()
    {
        if (Singleton<GameManager>.Instance is { } scenes)
            scenes.LoadCurrentLevelScene(false);
        else
            Debug.LogError("-----> No GameManager is loaded; the level cannot restart.");
    }
}
