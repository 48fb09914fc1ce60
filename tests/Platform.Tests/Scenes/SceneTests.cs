/*
 * Exercises scene loading by two routes: the host's LoadScene, which switches within the call, and
 * SceneManager.LoadSceneAsync, which returns an operation that finishes in a later frame.
 * WithScenes registers builders that each create one object named after the scene, so
 * GameObject.Find tells which scene's content exists. Where faults are expected, the tests listen
 * to the world's log, because failing builders and handlers are reported there instead of reaching
 * the caller.
 */
using Platform.Objects;
using Platform.Scenes;

namespace Platform.Tests.Scenes;

public class SceneTests
{
    private static HostFixture WithScenes(params string[] names)
    {
        var f = new HostFixture();
        // The builder runs when the scene is loaded, not when it is registered, and what it
        // creates belongs to that scene.
        foreach (var n in names)
            f.Host.Scenes.Register(n, () => _ = new GameObject(n + "-root"));
        return f;
    }

    [Fact]
    public void A_load_is_ready_at_0_9_a_frame_later_and_holds_there_until_activation_is_allowed()
    {
        using var f = WithScenes("A", "B");
        f.Host.LoadScene("A");
        var op = SceneManager.LoadSceneAsync("B")!;
        // Activation has to be held back before the next step, since a single frame is otherwise
        // enough to finish a load.
        op.allowSceneActivation = false;
        Assert.Equal(0f, op.progress);
        f.Host.RunFor(0.5f, 0.1f);
        // 0.9 means ready but held: five frames do not move it on, and the old scene stays active
        // with its objects.
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("A-root"));

        var loaded = new List<string>();
        // Subscribed only after A was loaded, so the list can contain nothing but the load of B.
        SceneManager.sceneLoaded += (s, mode) => loaded.Add($"{s.name}/{mode}");
        op.allowSceneActivation = true;
        f.Host.Step(0.1f);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(new[] { "B/Single" }, loaded);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("A-root"));
        Assert.NotNull(GameObject.Find("B-root"));
    }

    [Fact]
    public void Survivors_stay_across_a_single_mode_load_and_everything_else_is_destroyed()
    {
        using var f = WithScenes("A", "B");
        f.Host.LoadScene("A");
        var keeper = new GameObject("keeper");
        var child = new GameObject("child");
        child.transform.SetParent(keeper.transform);
        // Marking the parent is enough; the child survives with it and needs no call of its own.
        EngineObject.DontDestroyOnLoad(keeper);
        var doomed = GameObject.Find("A-root")!;
        f.Host.LoadScene("B");
        Assert.True(doomed.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Equal("DontDestroyOnLoad", keeper.scene.name);
    }

    [Fact]
    public void An_additive_load_keeps_the_loaded_scene_active_and_unloading_removes_only_its_objects()
    {
        using var f = WithScenes("A", "B");
        f.Host.LoadScene("A");
        SceneManager.LoadSceneAsync("B", LoadSceneMode.Additive);
        f.Host.Step(0.1f);
        Assert.Equal(2, SceneManager.sceneCount);
        // Both scenes are loaded, but an additive load does not take over as the active one.
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        var b = GameObject.Find("B-root")!;
        Assert.Equal("B", b.scene.name);
        SceneManager.UnloadSceneAsync("B");
        // No frame is stepped here: the unload destroys the objects within the call.
        Assert.True(b.IsDestroyed);
        Assert.NotNull(GameObject.Find("A-root"));
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_leaves_the_current_scene()
    {
        using var f = WithScenes("A");
        var errors = new List<string>();
        f.Host.World.Log.MessageReceived += (t, _, k) => { if (k == Platform.Logging.LogType.Error) errors.Add(t); };
        f.Host.LoadScene("A");
        // The asynchronous route reports an unknown name with null, the direct route with false.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.False(f.Host.LoadScene("Nowhere"));
        // The step shows that the refused calls left no load waiting that would replace A.
        f.Host.Step(0.1f);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("A-root"));
        Assert.Contains(errors, e => e.Contains("'Nowhere'"));
    }

    [Fact]
    public void A_scene_whose_builder_throws_still_loads_what_was_built_and_logs_the_fault()
    {
        using var f = new HostFixture();
        var logged = new List<string>();
        f.Host.World.Log.MessageReceived += (t, _, _) => logged.Add(t);
        f.Host.Scenes.Register("Broken", () =>
        {
            // One object exists before the throw, so the test can tell a partly built scene that
            // is kept from one that is thrown away.
            _ = new GameObject("half");
            throw new InvalidOperationException("missing template");
        });
        Assert.True(f.Host.LoadScene("Broken"));
        Assert.NotNull(GameObject.Find("half"));
        Assert.Contains(logged, l => l.Contains("missing template"));
    }

    [Fact]
    public void Throwing_scene_event_handlers_are_logged_and_the_other_handlers_and_the_frame_still_run()
    {
        using var f = WithScenes("A", "B");
        var exceptions = new List<string>();
        f.Host.World.Log.MessageReceived += (t, _, k) => { if (k == Platform.Logging.LogType.Exception) exceptions.Add(t); };
        var heard = new List<string>();
        // The throwing handler is subscribed before the good one, so an exception that escaped
        // would keep the second from being called.
        SceneManager.sceneLoaded += (_, _) => throw new InvalidOperationException("loaded broke");
        SceneManager.sceneLoaded += (s, _) => heard.Add("loaded " + s.name);
        SceneManager.sceneUnloaded += _ => throw new InvalidOperationException("unloaded broke");
        SceneManager.sceneUnloaded += s => heard.Add("unloaded " + s.name);
        f.Host.LoadScene("A");
        var op = SceneManager.LoadSceneAsync("B")!;
        op.completed += _ => throw new InvalidOperationException("completed broke");
        op.completed += _ => heard.Add("completed");

        f.Host.RunFor(0.3f, 0.1f);

        Assert.True(op.isDone);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        // The order matters as well: A is unloaded before B is announced as loaded, and the
        // operation's completed event comes last.
        Assert.Equal(new[] { "loaded A", "unloaded A", "loaded B", "completed" }, heard);
        // The loaded handler throws for A and for B, the unloaded handler for A, and the completed
        // handler once, which makes 4.
        Assert.Equal(4, exceptions.Count);
        Assert.Contains(exceptions, e => e.Contains("completed broke") && e.Contains("completed handler"));
    }
}
