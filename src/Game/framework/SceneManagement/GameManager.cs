using System.Collections;
using System.Globalization;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scenes;
using Platform.Timing;
using Platform.Tweening;

namespace KT.Ferro.SceneManagement;

/// <summary>
/// The scene manager: maps the stored current level to a scene of the selected scene lists and loads
/// it, with or without the loading scene in between. Its object survives scene changes.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>The shortest time a load keeps the current screen up; nothing waits longer than the load itself.</summary>
    private const float minDurationForSplash = 0f;

    private const string GameSceneMarker = "GameScene";

    private static State Run => RunState<State>.Current;

    public SceneLoadSettingsSO? sceneLoadSettingsSo;

    private AsyncOperation? _asyncOperation;

    private static readonly Action<Scene, LoadSceneMode> SceneLoaded = static (scene, _) =>
    {
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"-----> {scene.name} opened at {Time.time:0.000} s of frame time"));
        if (scene.name.Contains(GameSceneMarker, StringComparison.Ordinal))
            Run.RaiseGameSceneLoaded();
    };

    /// <summary>Raised whenever a scene whose name contains "GameScene" (letter case counts) has loaded.</summary>
    public static event Action? OnGameSceneLoaded
    {
        add => Run.OnGameSceneLoaded += value;
        remove => Run.OnGameSceneLoaded -= value;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        sceneLoadSettingsSo = GameSettings.SelectedSceneLoadSettings;
        Application.targetFrameRate = 60;
        SceneManager.sceneLoaded += SceneLoaded;
    }

    protected override void OnDestroy() => SceneManager.sceneLoaded -= SceneLoaded;

    public void LoadCurrentLevelScene(bool showLoadingScene)
    {
        Tweens.CompleteAll(withCallbacks: false);
        Tweens.KillAll();
        if (SceneOfLevel(sceneLoadSettingsSo, StoredKeys.CurrentLevel) is { } scene)
            LoadScene(scene.Name, showLoadingScene);
    }

    public void LoadLevelSceneByLevelNo(int levelNo, bool showLoadingScene)
    {
        StoredKeys.CurrentLevel = levelNo;
        LoadCurrentLevelScene(showLoadingScene);
    }

    public void LoadLevelSelectScene(bool showLoadingScene)
    {
        if (sceneLoadSettingsSo is null)
            Debug.LogError("-----> No scene lists are selected in \"GameSettings\"; the level select scene cannot be loaded.");
        else
            LoadScene(sceneLoadSettingsSo.levelSelectScene.Name, showLoadingScene);
    }

    /// <summary>Where the rate-us timer asks for a store review; this desktop build has no store to ask.</summary>
    public void RequestStoreReviewPrompt() =>
        Debug.Log("-----> Store review requested: the desktop has no store review prompt, so nothing is shown.");

    /// <summary>
    /// The scene of <paramref name="level"/>: tutorial scenes for levels up to their count, then the game
    /// scenes in a cycle. A level below 1 (never stored by the game, but a save can say anything) counts
    /// back from the end of its list, as level 0 does; null, with an error, when the list to use is empty.
    /// </summary>
    internal static SceneReference? SceneOfLevel(SceneLoadSettingsSO? settings, int level)
    {
        if (settings is null)
        {
            Debug.LogError("-----> No scene lists are selected in \"GameSettings\"; no level scene can be loaded.");
            return null;
        }
        var tutorials = settings.tutorialScenes.Count;
        var list = settings.tutorialScenes;
        if (level > tutorials || tutorials == 0)
        {
            list = settings.gameSceneList;
            if (level > tutorials)
                level -= tutorials;
        }
        if (list.Count == 0)
        {
            Debug.LogError($"-----> Level {level} has no scene: the game scene list is empty.");
            return null;
        }
        var i = level % list.Count;
        if (i <= 0)
            i += list.Count;
        return list[i - 1];
    }

    private void LoadScene(string sceneName, bool showLoadingScene) =>
        StartCoroutine(showLoadingScene ? StartLoadSceneProcessWithLoadingScene(sceneName) : StartLoadSceneProcess(sceneName));

    private IEnumerator StartLoadSceneProcess(string sceneName)
    {
        yield return null;
        _asyncOperation = SceneManager.LoadSceneAsync(sceneName);
        if (_asyncOperation is null)
            yield break;
        _asyncOperation.allowSceneActivation = false;
        yield return WaitForActivation(_asyncOperation, null);
    }

    private IEnumerator StartLoadSceneProcessWithLoadingScene(string sceneName)
    {
        yield return null;
        var loadingScene = sceneLoadSettingsSo?.loadingScene.Name ?? "";
        if (SceneManager.LoadSceneAsync(loadingScene) is null)
            loadingScene = "";
        _asyncOperation = SceneManager.LoadSceneAsync(sceneName);
        if (_asyncOperation is null)
            yield break;
        _asyncOperation.allowSceneActivation = false;
        yield return WaitForActivation(_asyncOperation, loadingScene);
    }

    private static IEnumerator WaitForActivation(AsyncOperation operation, string? loadingScene)
    {
        var minimum = minDurationForSplash;
        while (!operation.isDone || minimum > 0f)
        {
            minimum -= Time.deltaTime;
            if (operation.progress >= 0.9f && minimum <= 0f)
            {
                operation.allowSceneActivation = true;
                if (!string.IsNullOrEmpty(loadingScene) && IsLoaded(loadingScene))
                    SceneManager.UnloadSceneAsync(loadingScene);
            }
            yield return null;
        }
        yield return null;
    }

    private static bool IsLoaded(string sceneName)
    {
        for (var i = 0; i < SceneManager.sceneCount; i++)
            if (SceneManager.GetSceneAt(i).name == sceneName)
                return true;
        return false;
    }

    private sealed class State
    {
        public event Action? OnGameSceneLoaded;

        public void RaiseGameSceneLoaded() => OnGameSceneLoaded?.Invoke();
    }
}
