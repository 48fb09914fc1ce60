using Platform.Objects;

namespace Platform.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_teardown_waits_for_the_end_of_the_frame()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        Assert.Empty(journal); // hooks ran before the journal was swapped in: Awake/OnEnable are immediate outside a build scope
        f.Host.Step(0.1f);
        Assert.Equal(new[] { "a:Focus(True)", "a:Start", "a:Update", "a:LateUpdate" }, journal); // focus is gained when the host starts
        journal.Clear();
        r.OnUpdate = self => EngineObject.Destroy(self.gameObject);
        f.Host.Step(0.1f);
        Assert.Equal(new[] { "a:Update", "a:OnDisable", "a:OnDestroy" }, journal);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Objects_built_in_a_scene_are_awakened_after_the_builder_set_their_values()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        f.Host.Scenes.Register("S", () =>
        {
            var r = new GameObject("b").AddComponent<Recorder>();
            r.Journal = journal;
        });
        Assert.True(f.Host.LoadScene("S"));
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, journal);
    }
}
