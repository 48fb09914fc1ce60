using Platform.Hosting;

namespace Platform.Scenes;

/// <summary>Static entry to the running host's scenes.</summary>
public static class SceneManager
{
    private static SceneManagerState State => World.Current.Scenes;

    /// <summary>Raised after a scene was built and activated, with the scene and how it was loaded.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    public static event Action<Scene>? sceneUnloaded
    {
        add => State.SceneUnloaded += value;
        remove => State.SceneUnloaded -= value;
    }

    /// <summary>Starts loading; null (with an error in the log) when no scene has that name.</summary>
    public static AsyncOperation? LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) => State.LoadAsync(sceneName, mode);

    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => State.LoadAsync(State.Registry.NameAt(buildIndex), mode);

    public static AsyncOperation? UnloadSceneAsync(string sceneName) => State.UnloadAsync(sceneName);

    public static Scene GetActiveScene() => State.ActiveScene;

    public static int sceneCount => State.LoadedCount;

    public static Scene GetSceneAt(int index) => State.LoadedAt(index);

    public static int sceneCountInBuildSettings => State.Registry.Count;
}
