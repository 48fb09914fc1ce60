/*
 * Pins down when the engine calls a behaviour's hooks as objects are created, switched, stepped
 * and destroyed. Most tests attach Recorders to objects, let them write "name:Hook" entries into
 * one shared journal, and compare that list with the exact expected order. Clearing the journal
 * between steps limits a comparison to what happened since. A host fixture has to be created
 * before any object, because objects live in its world and its Step drives the frames.
 */
using Platform.Objects;

namespace Platform.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Attaches the parent before adding the Recorder, so that a recorder under an inactive parent
    /// is asleep from the start. Ambient is set first as well, because Awake and OnEnable can run
    /// inside AddComponent and must already find the right journal.
    /// </summary>
    private static Recorder Make(string name, List<string> journal, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.transform.SetParent(parent.transform, false);
        Recorder.Ambient = journal;
        return go.AddComponent<Recorder>();
    }

    [Fact]
    public void Hooks_run_in_order_and_teardown_waits_for_the_end_of_the_frame()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var r = Make("a", journal);
        f.Host.Step(0.1f);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Focus(True)", "a:Start", "a:Update", "a:LateUpdate" }, journal); // focus is gained when the host starts
        journal.Clear();
        r.OnUpdate = self => EngineObject.Destroy(self.gameObject);
        f.Host.Step(0.1f);
        // Destroy only marks the object: LateUpdate is skipped in the same frame, and OnDisable
        // and OnDestroy follow at its end.
        Assert.Equal(new[] { "a:Update", "a:OnDisable", "a:OnDestroy" }, journal);
        Assert.True(r.gameObject.IsDestroyed);
    }

    [Fact]
    public void Objects_built_in_a_scene_are_awakened_after_the_builder_set_their_values()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        f.Host.Scenes.Register("S", () =>
        {
            var r = new GameObject("b").AddComponent<Recorder>();
            r.Journal = journal; // set before any hook runs
        });
        // Loading runs the builder and then the hooks without a Step. Had Awake run inside
        // AddComponent, it would have gone to another journal and be missing here.
        Assert.True(f.Host.LoadScene("S"));
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, journal);
    }

    [Fact]
    public void An_object_made_during_Update_starts_before_its_first_update_on_the_next_frame()
    {
        using var f = new HostFixture();
        // Uses up the host's first frame, so its focus call does not land in the journal checked
        // below.
        f.Host.Step(0.1f);
        var journal = new List<string>();
        var maker = Make("maker", journal);
        maker.OnUpdate = self =>
        {
            Make("child", journal);
            // Clears the callback so that the second frame does not make another child.
            self.OnUpdate = null;
        };
        f.Host.Step(0.1f);
        // The child wakes in the middle of maker's Update, but gets neither Start nor LateUpdate
        // in this frame.
        Assert.Equal(new[] { "maker:Awake", "maker:OnEnable", "maker:Start", "maker:Update", "child:Awake", "child:OnEnable", "maker:LateUpdate" }, journal);
        journal.Clear();
        f.Host.Step(0.1f);
        // Start for the newcomer comes before the whole Update walk, even ahead of the older
        // maker.
        Assert.Equal(new[] { "child:Start", "maker:Update", "child:Update", "maker:LateUpdate", "child:LateUpdate" }, journal);
    }

    [Fact]
    public void An_object_destroyed_earlier_in_the_walk_is_skipped_for_the_rest_of_the_frame()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var first = Make("first", journal);
        var second = Make("second", journal);
        f.Host.Step(0.1f);
        journal.Clear();
        first.OnUpdate = _ => EngineObject.Destroy(second.gameObject);
        f.Host.Step(0.1f);
        // Second was still due for Update and LateUpdate when it was marked, and gets neither. Its
        // teardown comes after the walks are done.
        Assert.Equal(new[] { "first:Update", "first:LateUpdate", "second:OnDisable", "second:OnDestroy" }, journal);
        Assert.Null(EngineObject.FindObjectsOfType<Recorder>().Find(r => r == second));
    }

    [Fact]
    public void Finding_every_object_of_a_type_can_take_in_inactive_ones_but_never_destroyed_ones()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var active = Make("active", journal);
        var asleep = Make("asleep", journal);
        asleep.gameObject.SetActive(false);
        var gone = Make("gone", journal);
        // No frame is stepped afterwards, so the object is only waiting for teardown, yet both
        // searches must already leave it out.
        EngineObject.Destroy(gone.gameObject);

        Assert.Equal([active], EngineObject.FindObjectsOfType<Recorder>());
        Assert.Equal([active, asleep], EngineObject.FindObjectsOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_awake()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var parent = Make("p", journal);
        Make("c", journal, parent.gameObject);
        journal.Clear();
        parent.gameObject.SetActive(false);
        // The parent's hooks run before the child's, both when switching off and when switching
        // on.
        Assert.Equal(new[] { "p:OnDisable", "c:OnDisable" }, journal);
        journal.Clear();
        parent.gameObject.SetActive(true);
        Assert.Equal(new[] { "p:OnEnable", "c:OnEnable" }, journal);
    }

    [Fact]
    public void An_object_created_inactive_is_awakened_only_when_first_activated()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var holder = new GameObject("holder");
        holder.SetActive(false);
        Make("x", journal, holder);
        Assert.Empty(journal);
        // A frame passing does not wake it either; only activating the holder does.
        f.Host.Step(0.1f);
        Assert.Empty(journal);
        holder.SetActive(true);
        Assert.Equal(new[] { "x:Awake", "x:OnEnable" }, journal);
    }

    [Fact]
    public void A_behaviour_switched_off_before_its_start_starts_when_switched_on_frames_later()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var r = Make("pooled", journal);
        // Awake and OnEnable have run by now, but no frame has, so Start is still owed.
        r.gameObject.SetActive(false);
        for (var i = 0; i < 3; i++)
            f.Host.Step(0.1f);
        journal.Clear();

        r.gameObject.SetActive(true);
        f.Host.Step(0.1f);
        // The owed Start survives the idle frames and runs once, before the first Update. Awake is
        // not repeated.
        Assert.Equal(new[] { "pooled:OnEnable", "pooled:Start", "pooled:Update", "pooled:LateUpdate" }, journal);
    }

    /// <summary>
    /// Derives from Component and not Behaviour, to show that OnActiveChanged reaches plain
    /// components as well.
    /// </summary>
    private sealed class ActiveWatcher : Component
    {
        public List<bool> Seen { get; } = [];

        protected internal override void OnActiveChanged(bool activeInHierarchy) => Seen.Add(activeInHierarchy);
    }

    /// <summary>
    /// Counts up on enable and down on disable: 1 means on, 0 means off, and a missed or doubled
    /// call gives another number.
    /// </summary>
    private class SwitchedBase : Behaviour
    {
        public int Switches { get; private set; }

        protected internal override void OnEnable() => Switches++;

        protected internal override void OnDisable() => Switches--;
    }

    /// <summary>
    /// Declares no hooks itself, so the calls must be found on its base class.
    /// </summary>
    private sealed class Switched : SwitchedBase;

    [Fact]
    public void Hooks_a_type_inherits_or_a_plain_component_overrides_are_called_as_objects_switch()
    {
        using var f = new HostFixture();
        var holder = new GameObject("holder");
        var item = new GameObject("item");
        item.transform.SetParent(holder.transform, false);
        var watcher = item.AddComponent<ActiveWatcher>();
        var switched = item.AddComponent<Switched>();
        Assert.Equal(1, switched.Switches);

        holder.SetActive(false);
        Assert.Equal(0, switched.Switches);
        holder.SetActive(true);
        item.SetActive(false);
        // The entries stem from the holder going off, the holder coming on and the item itself
        // going off. Adding the component to an active object reported nothing.
        Assert.Equal(new[] { false, true, false }, watcher.Seen);
        Assert.Equal(0, switched.Switches);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_but_not_its_object()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var r = Make("r", journal);
        f.Host.Step(0.1f);
        journal.Clear();
        r.enabled = false;
        f.Host.Step(0.1f);
        // Neither Update nor LateUpdate follows once the behaviour is disabled.
        Assert.Equal(new[] { "r:OnDisable" }, journal);
        Assert.True(r.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Find_looks_only_at_active_objects_and_destroyed_objects_vanish_after_the_frame()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var a = Make("a", journal);
        var b = Make("b", journal);
        a.gameObject.SetActive(false);
        // The inactive a was made first, so returning b shows that it was passed over.
        Assert.Same(b, EngineObject.FindObjectOfType<Recorder>());
        Assert.Same(b.gameObject, GameObject.Find("b"));
        Assert.Null(GameObject.Find("a"));
        EngineObject.Destroy(b.gameObject);
        Assert.Null(EngineObject.FindObjectOfType<Recorder>()); // pending destroy is no longer findable
        f.Host.Step(0.1f);
        Assert.True(b.IsDestroyed);
        Assert.False(EngineObject.IsAlive(b));
    }

    [Fact]
    public void A_delayed_destroy_happens_after_that_much_scaled_time()
    {
        using var f = new HostFixture();
        var go = new GameObject("later");
        EngineObject.Destroy(go, 0.5f);
        // Four frames of 0.1 reach 0.4, short of the 0.5 delay; the fifth frame below completes
        // it.
        f.Host.RunFor(0.4f, 0.1f);
        Assert.False(go.IsDestroyed);
        f.Host.Step(0.1f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Exceptions_in_hooks_are_logged_and_do_not_stop_the_frame()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var logged = new List<string>();
        f.Host.World.Log.MessageReceived += (text, _, _) => logged.Add(text);
        Make("first", journal);
        // The Recorder notes "Update" before calling this, so the journal has the entry even
        // though the hook then throws.
        Make("bad", journal).OnUpdate = _ => throw new InvalidOperationException("boom");
        Make("worse", journal).OnUpdate = _ => throw new InvalidOperationException("bang");
        Make("last", journal);
        f.Host.Step(0.1f);
        Assert.Equal(new[] { "first:Update", "bad:Update", "worse:Update", "last:Update" }, journal.Where(j => j.EndsWith(":Update")));
        // The log line must carry both the exception's message and the name of the object it came
        // from.
        Assert.Single(logged, l => l.Contains("boom") && l.Contains("'bad'"));
        Assert.Single(logged, l => l.Contains("bang") && l.Contains("'worse'"));
        // A throw in Update does not cost a behaviour its LateUpdate: the two failing ones are
        // among the four.
        Assert.Equal(4, journal.Count(j => j.EndsWith(":LateUpdate")));
    }

    [Fact]
    public void Prefab_copies_are_named_as_clones_and_keep_their_local_placement_under_a_parent()
    {
        using var f = new HostFixture();
        var parent = new GameObject("parent");
        parent.transform.position = new System.Numerics.Vector3(10, 0, 0);
        // The delegate builds the object when asked, and the clone's suffix is added to the name
        // it was given there.
        var prefab = new Prefab("Printer", () =>
        {
            var go = new GameObject("Printer");
            go.transform.localPosition = new System.Numerics.Vector3(1, 2, 3);
            return go;
        });
        var copy = EngineObject.Instantiate(prefab, parent.transform);
        Assert.Equal("Printer(Clone)", copy.name);
        // Parent (10, 0, 0) plus local (1, 2, 3).
        Assert.Equal(new System.Numerics.Vector3(11, 2, 3), copy.transform.position);
    }
}
