using System.Collections;
using Platform.Hosting;
using Platform.Routines;

namespace Platform.Objects;

/// <summary>
/// A component with an enabled flag and the lifecycle hooks. Hooks are called by the world:
/// <c>Awake</c> when the object first becomes active, <c>OnEnable</c>/<c>OnDisable</c> as it is
/// switched, <c>Start</c> before its first <c>Update</c>, <c>OnDestroy</c> at teardown.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Started { get; set; }

    /// <summary>True between <c>OnEnable</c> and <c>OnDisable</c>.</summary>
    internal bool EnabledCalled { get; set; }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            World.Current.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && Awakened && !IsDestroyed && !IsDestroyPending && gameObject.activeInHierarchy;

    /// <summary>Whether the frame's walks call this behaviour's hooks: it is <see cref="Live"/> and not asleep.</summary>
    internal bool Ticking => Live && !Asleep;

    /// <summary>
    /// Started, and between <c>OnEnable</c> and <c>OnDisable</c> without a destroy pending. The
    /// lifecycle raises and clears the enabled mark exactly as enabled, awake and active-in-hierarchy
    /// change, so for a started behaviour this is <see cref="isActiveAndEnabled"/>, known from the
    /// behaviour alone, so that the walks can hold only the behaviours that tick.
    /// </summary>
    internal bool Live => Started && EnabledCalled && !IsDestroyPending;

    /// <summary>In the lifecycle's walks of the hooks it has: kept equal to <see cref="Ticking"/> by the lifecycle.</summary>
    internal bool InWalks { get; set; }

    /// <summary>Out of the walks until one of the transforms it sleeps on moves (see <see cref="SleepUntilMoved"/>).</summary>
    internal bool Asleep => SleepsOn.First is not null;

    /// <summary>The transforms whose moves wake it while it sleeps (the second may be null); none while it is awake.</summary>
    internal (Transform? First, Transform? Second) SleepsOn { get; set; }

    /// <summary>
    /// Leaves the frame's walks (update, late and fixed) until <paramref name="watched"/> or
    /// <paramref name="alsoWatched"/>, or a transform above either, moves or changes parent; until
    /// <see cref="WakeUp"/> is called; or until it is switched off (it comes back awake). For a
    /// behaviour whose frame work only follows those transforms: one lying at rest then costs
    /// nothing a frame, however many lie about. Woken, it takes up its place in creation order, so
    /// a move made before its turn in a frame still gets its hook called in that frame, as if it
    /// had never slept. Its routines run on. A behaviour not yet started, or switched off, has no
    /// walk to leave, and the call does nothing.
    /// </summary>
    protected void SleepUntilMoved(Transform watched, Transform? alsoWatched = null) =>
        gameObject.World.Lifecycle.Sleep(this, watched, alsoWatched);

    /// <summary>Back into the frame's walks, if it slept; from its next turn on its hooks are called again.</summary>
    public void WakeUp()
    {
        if (Asleep)
            gameObject.World.Lifecycle.Wake(this);
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }

    /// <summary>Each physics step: as many times a frame as scaled time has made due, before <c>Update</c>.</summary>
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The app is quitting: called once, after focus was lost, before the last save.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine up to its first yield now, then once a frame after the behaviours' updates.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine as <see cref="StartCoroutine(IEnumerator)"/> does, but hands out no handle to wait
    /// on or stop it by (it stops with its object, or through <see cref="StopCoroutine(IEnumerator)"/>):
    /// the runner then reuses its record, so a routine started again and again makes no garbage.
    /// </summary>
    public void RunCoroutine(IEnumerator routine) => World.Current.Routines.Run(this, routine);

    public void StopCoroutine(Coroutine? routine) => World.Current.Routines.Stop(routine);

    public void StopCoroutine(IEnumerator? routine) => World.Current.Routines.Stop(this, routine);

    public void StopAllCoroutines() => World.Current.Routines.StopAll(this);
}
