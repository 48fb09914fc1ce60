using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>Writes every hook it receives into a shared journal as "name:Hook".</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>The journal new recorders write to, so that hooks run while being added are caught too.</summary>
    [ThreadStatic]
    public static List<string>? Ambient;

    public List<string> Journal { get; set; } = Ambient ?? new();
    public Action<Recorder>? OnUpdate { get; set; }

    public void SleepOn(Transform watched, Transform? alsoWatched = null) => SleepUntilMoved(watched, alsoWatched);

    private void Note(string hook) => Journal.Add($"{name}:{hook}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationFocus(bool hasFocus) => Note($"Focus({hasFocus})");
    protected internal override void OnApplicationQuit() => Note("Quit");
}
