/*
 * Builds small object trees, clones them with Instantiate and compares the copy with its original.
 * The checks cover three things: what is copied by value, what is redirected to the copy's own
 * parts, and what is shared or left behind. Tree and Holder supply the richest case, with
 * references pointing inside and outside the cloned tree. The fixture's host must exist for the
 * length of a test, since objects are created in its world and woken by it.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Particles;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.Objects;

public sealed class CloneTests : IDisposable
{
    private readonly HostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>A component with one field of each kind a clone treats differently.</summary>
    private sealed class Holder : Behaviour
    {
        public int count;
        public string label = "";
        public Vector3 offset;
        public List<int> numbers = [];
        public Label[] labels = [];
        public Holder? partner;
        public GameObject? outside;
        public Material? material;
        /// <summary>
        /// Working state rather than a setting: the original has an entry queued, and the clone
        /// must begin empty.
        /// </summary>
        public readonly Queue<int> inFlight = new();
        public event Action? Changed;
        [NonSerialized]
        public bool busy;
        /// <summary>
        /// Starts at -1, a value no test gives to count, so an Awake that never ran would show.
        /// </summary>
        public int countSeenAtAwake = -1;

        public bool HasListeners => Changed is not null;

        protected internal override void Awake() => countSeenAtAwake = count;
    }

    /// <summary>
    /// Builds Root, then Child, then Hidden, nested in that order. Root and Child carry holders,
    /// Child's being disabled, and Hidden is inactive with a label. Both holders refer to each
    /// other, so a clone has to cope with a cycle.
    /// </summary>
    private static (GameObject Root, Holder Holder, Holder Child, Label Text) Tree()
    {
        var root = new GameObject("Root") { layer = 5, tag = "Player" };
        root.transform.localScale = new Vector3(2f, 2f, 2f);
        var holder = root.AddComponent<Holder>();
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(1f, 2f, 3f);
        var childHolder = child.AddComponent<Holder>();
        childHolder.enabled = false;
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(child.transform, false);
        hidden.SetActive(false);
        var text = hidden.AddComponent<Label>();
        text.text = "hello";
        text.fontSize = 48f;
        // Set after AddComponent, so the original's Awake has already seen a count of 0. A 7 in
        // the clone's countSeenAtAwake can therefore only come from its own Awake, run after the
        // fields were copied.
        holder.count = 7;
        holder.label = "seven";
        holder.offset = new Vector3(0f, 1f, 0f);
        holder.numbers = [1, 2, 3];
        holder.labels = [text];
        holder.partner = childHolder;
        // Not parented under root, so it lies outside the cloned tree and the reference to it must
        // stay as it is.
        holder.outside = new GameObject("Elsewhere");
        holder.material = new Material("Shared");
        holder.inFlight.Enqueue(9);
        holder.Changed += () => { };
        holder.busy = true;
        childHolder.partner = holder;
        return (root, holder, childHolder, text);
    }

    [Fact]
    public void A_copy_placed_under_a_child_of_its_original_copies_the_tree_once()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        new GameObject("leaf").transform.SetParent(child.transform, false);

        // The copy becomes a child of an object that is itself being copied. Walking the children
        // after attaching it would meet the copy again and never end, or copy too much.
        var copy = EngineObject.Instantiate(root, child.transform);

        Assert.Same(child.transform, copy.transform.parent);
        // The leaf that was there before, plus the copy.
        Assert.Equal(2, child.transform.childCount);
        // The copy holds what the original held before it was made: a child with one leaf.
        Assert.Equal(1, copy.transform.childCount);
        Assert.Equal("child", copy.transform.GetChild(0).name);
        Assert.Equal(1, copy.transform.GetChild(0).childCount);
        Assert.Equal(new Vector3(1, 0, 0), copy.transform.GetChild(0).localPosition);
    }

    [Fact]
    public void A_clone_copies_objects_flags_placement_and_field_values_and_points_inside_references_at_the_copies()
    {
        var (root, holder, child, text) = Tree();

        var copy = EngineObject.Instantiate(root);

        Assert.Equal("Root(Clone)", copy.name);
        Assert.Equal((5, "Player"), (copy.layer, copy.tag));
        Assert.Equal(new Vector3(2f, 2f, 2f), copy.transform.localScale);
        var copyChild = copy.transform.Find("Child")!;
        Assert.Equal(new Vector3(1f, 2f, 3f), copyChild.localPosition);
        var copyHidden = copy.transform.Find("Child/Hidden")!.gameObject;
        Assert.False(copyHidden.activeSelf);

        var h = copy.GetComponent<Holder>()!;
        Assert.Equal((7, "seven", new Vector3(0f, 1f, 0f)), (h.count, h.label, h.offset));
        // Shows that field values are in place before the clone's Awake runs.
        Assert.Equal(7, h.countSeenAtAwake);
        Assert.Equal([1, 2, 3], h.numbers);
        Assert.NotSame(holder.numbers, h.numbers);
        // The reference now leads to the clone's child, and the next line follows it back to the
        // clone's root holder, closing the cycle among the copies.
        Assert.Same(copyChild.gameObject.GetComponent<Holder>(), h.partner);
        Assert.Same(h, h.partner!.partner);
        Assert.False(h.partner.enabled);
        var copyText = copyHidden.GetComponent<Label>()!;
        Assert.Same(copyText, Assert.Single(h.labels));
        Assert.Equal(("hello", 48f), (copyText.text, copyText.fontSize));
        // An object outside the tree and a material are shared with the original, not duplicated.
        Assert.Same(holder.outside, h.outside);
        Assert.Same(holder.material, h.material);

        Assert.Empty(h.inFlight);
        Assert.False(h.HasListeners);
        Assert.False(h.busy);

        // Changes the clone's list to prove that the two lists are separate in content too, then
        // checks that the original's references were not redirected.
        h.numbers.Add(4);
        Assert.Equal([1, 2, 3], holder.numbers);
        Assert.Same(child, holder.partner);
        Assert.Same(text, holder.labels[0]);
    }

    [Fact]
    public void Under_a_parent_the_clone_keeps_its_local_placement_and_without_one_it_takes_the_originals_world_placement()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        var original = new GameObject("Original");
        original.transform.SetParent(parent.transform, false);
        original.transform.localPosition = new Vector3(1f, 0f, 0f);
        var elsewhere = new GameObject("Elsewhere");
        elsewhere.transform.position = new Vector3(0f, 5f, 0f);

        var underParent = EngineObject.Instantiate(original, elsewhere.transform);
        var free = EngineObject.Instantiate(original);

        Assert.Same(elsewhere.transform, underParent.transform.parent);
        // The local (1, 0, 0) is kept and added to the new parent's (0, 5, 0).
        VectorAssert.Near(new Vector3(1f, 5f, 0f), underParent.transform.position);
        Assert.Null(free.transform.parent);
        // With no parent, the world position 10 + 1 = 11 is kept instead of the local 1.
        VectorAssert.Near(new Vector3(11f, 0f, 0f), free.transform.position);
    }

    [Fact]
    public void A_clone_of_an_inactive_pattern_stays_asleep_until_it_is_switched_on()
    {
        var pattern = new GameObject("Pattern");
        pattern.SetActive(false);
        // Must be set before AddComponent, because a Recorder takes its journal from Ambient when
        // it is constructed.
        Recorder.Ambient = [];
        pattern.AddComponent<Recorder>();

        var copy = EngineObject.Instantiate(pattern);
        var journal = copy.GetComponent<Recorder>()!.Journal;
        Assert.Empty(journal);

        copy.SetActive(true);
        // Activation runs Awake and OnEnable at once, while Start waits for the next frame.
        Assert.Equal(["Pattern(Clone):Awake", "Pattern(Clone):OnEnable"], journal);
        _fixture.Host.Step(0.1f);
        Assert.Contains("Pattern(Clone):Start", journal);
        // The pattern never woke, and its journal is not the list the copy has been writing to.
        Assert.Empty(pattern.GetComponent<Recorder>()!.Journal);
    }

    [Fact]
    public void Instantiating_a_component_gives_the_copys_counterpart()
    {
        var (root, _, child, _) = Tree();

        // Passing a component clones the whole object it sits on and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(child);

        Assert.Equal("Child(Clone)", copy.name);
        Assert.NotSame(child, copy);
        // Only Child was cloned, so its partner on Root lies outside the copy and still means the
        // original.
        Assert.Same(root.GetComponent<Holder>(), copy.partner);
    }

    [Fact]
    public void Engine_components_copy_their_settings_but_not_their_listeners_pointer_state_or_particles()
    {
        var canvas = UiBuilder.ScreenCanvas();
        var clicks = new List<string>();
        var button = UiBuilder.Button(canvas, "Button", new Vector2(30f, 40f), new Vector2(200f, 80f), clicks);
        button.interactable = false;
        var renderer = new GameObject("Box").AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("Paint");
        // Read for its effect on the renderer before cloning: the object it yields is the one the
        // copy must take as its sharedMaterial.
        _ = renderer.material;
        var particles = renderer.gameObject.AddComponent<ParticleSystem>();
        particles.main.duration = 3f;
        // Off, so that the copy does not start playing by itself, which would spoil the isStopped
        // check below.
        particles.main.playOnAwake = false;
        particles.emission.rateOverTime = 40f;
        particles.Play();
        // Gives the original live particles and a running state that the copy must not inherit.
        particles.Emit(5);

        var buttonCopy = EngineObject.Instantiate(button, canvas.transform);
        var boxCopy = EngineObject.Instantiate(renderer.gameObject);

        var rt = buttonCopy.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(30f, 40f), rt.anchoredPosition);
        Assert.Equal(new Vector2(200f, 80f), rt.sizeDelta);
        Assert.False(buttonCopy.interactable);
        Assert.Equal(0, buttonCopy.onClick.ListenerCount);
        Assert.Equal(1, button.onClick.ListenerCount);

        var rendererCopy = boxCopy.GetComponent<MeshRenderer>()!;
        // Comes before rendererCopy.material is read, since that read gives the copy a material of
        // its own.
        Assert.Same(renderer.material, rendererCopy.sharedMaterial);
        Assert.NotSame(renderer.material, rendererCopy.material);

        var particlesCopy = boxCopy.GetComponent<ParticleSystem>()!;
        Assert.Equal((3f, 40f), (particlesCopy.main.duration, particlesCopy.emission.rateOverTime));
        // The settings have equal values but live in separate objects, so changing one system
        // leaves the other alone.
        Assert.NotSame(particles.main, particlesCopy.main);
        Assert.True(particlesCopy.isStopped);
        Assert.Equal(0, particlesCopy.particleCount);
    }
}
