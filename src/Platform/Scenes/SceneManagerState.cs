using Platform.Logging;
using Platform.Objects;

namespace Platform.Scenes;

/// <summary>
/// The loaded scenes and the loads in flight. Requests made during a frame are ready at the
/// start of the next one; a single-mode load tears down every loaded scene except the objects
/// marked to survive, then builds the new scene and announces it.
/// </summary>
public sealed class SceneManagerState
{
    private readonly List<Scene> _loaded = new();
    private readonly List<AsyncOperation> _pending = new();
    private readonly ObjectLifecycle _objects;
    private readonly Logger _log;
    private Scene? _building;
    private Scene? _active;

    internal SceneManagerState(ObjectLifecycle objects, Logger log)
    {
        _objects = objects;
        _log = log;
        Survivors = new Scene("DontDestroyOnLoad", -1, this) { isLoaded = true };
    }

    public SceneRegistry Registry { get; } = new();

    /// <summary>The scene new objects join; an empty untitled one while nothing is loaded.</summary>
    public Scene ActiveScene
    {
        get
        {
            if (_active is null)
            {
                _active = new Scene("Untitled", -1, this) { isLoaded = true };
                _loaded.Add(_active);
            }
            return _active;
        }
    }

    /// <summary>Where objects marked to survive scene changes live.</summary>
    public Scene Survivors { get; }

    internal event Action<Scene, LoadSceneMode>? SceneLoaded;
    internal event Action<Scene>? SceneUnloaded;

    internal int LoadedCount => _loaded.Count;

    internal Scene LoadedAt(int index) => _loaded[index];

    /// <summary>The scene a new root object joins: the one being built, else the active one.</summary>
    internal Scene SceneForNewObject => _building ?? ActiveScene;

    internal GameObject[] RootsOf(Scene scene) => _objects.RootsOf(scene);

    internal void MarkSurvivor(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null)
            return;
        var root = go.transform.root.gameObject;
        if (root != go)
            _log.Write(LogType.Warning, $"'{go.name}' is not a root object; its root '{root.name}' survives scene changes instead.");
        root.OwnScene = Survivors;
    }

    internal AsyncOperation? LoadAsync(string sceneName, LoadSceneMode mode)
    {
        if (Registry.IndexOf(sceneName) < 0)
        {
            _log.Write(LogType.Error, $"Scene '{sceneName}' couldn't be loaded because it is not registered. Known scenes: {string.Join(", ", Registry.Names)}.");
            return null;
        }
        var op = new AsyncOperation(sceneName, mode);
        _pending.Add(op);
        return op;
    }

    /// <summary>Loads and activates at once; for hosts and tests that want a scene without waiting a frame.</summary>
    internal bool LoadNow(string sceneName, LoadSceneMode mode)
    {
        var op = LoadAsync(sceneName, mode);
        if (op is null)
            return false;
        _pending.Remove(op);
        Activate(op);
        return true;
    }

    internal AsyncOperation? UnloadAsync(string sceneName)
    {
        var scene = _loaded.Find(s => s.name == sceneName);
        if (scene is null)
        {
            _log.Write(LogType.Error, $"Scene '{sceneName}' can't be unloaded because it is not loaded.");
            return null;
        }
        Unload(scene);
        var op = new AsyncOperation(sceneName, LoadSceneMode.Additive);
        op.Complete(_log);
        return op;
    }

    /// <summary>Advances loads requested before this frame, in request order.</summary>
    internal void Tick()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            op.progress = 0.9f;
            if (!op.allowSceneActivation)
                continue;
            _pending.RemoveAt(i--);
            Activate(op);
        }
    }

    private void Activate(AsyncOperation op)
    {
        if (op.Mode == LoadSceneMode.Single)
            foreach (var old in _loaded.ToArray())
                Unload(old);
        var scene = new Scene(op.SceneName, Registry.IndexOf(op.SceneName), this) { isLoaded = true };
        _loaded.Add(scene);
        if (op.Mode == LoadSceneMode.Single || _active is null)
            _active = scene;
        var outer = _building;
        _building = scene;
        _objects.BeginBuild();
        try
        {
            Registry.BuilderAt(scene.buildIndex)();
        }
        catch (Exception e)
        {
            _log.Write(LogType.Exception, $"Building scene '{scene.name}' failed: {e.GetType().Name}: {e.Message}", e.StackTrace);
        }
        finally
        {
            _building = outer;
            _objects.EndBuild();
        }
        _log.Write(LogType.Log, $"Scene '{scene.name}' loaded ({op.Mode}).");
        SceneEventCalls.Raise(SceneLoaded, scene, op.Mode, _log, "sceneLoaded");
        op.Complete(_log);
    }

    private void Unload(Scene scene)
    {
        _objects.DestroySceneNow(scene);
        scene.isLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene)
            _active = _loaded.Count > 0 ? _loaded[0] : null;
        SceneEventCalls.Raise(SceneUnloaded, scene, _log, "sceneUnloaded");
    }
}
