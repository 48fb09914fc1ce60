namespace Platform.Backends.Raylib;

/// <summary>
/// The drawing calls of one frame, kept as steps that each issue the same raylib calls with the
/// same values, so a plain loop can draw that picture again without the engine: the yardstick the
/// window benchmarks hold our frame against. Off unless asked for; while off it costs a flag test.
/// </summary>
internal sealed class FrameRecorder
{
    private List<Action>? _steps;

    public bool IsRecording => _steps is not null;

    public void Start() => _steps = new List<Action>();

    public Action[] Stop()
    {
        var steps = _steps?.ToArray() ?? [];
        _steps = null;
        return steps;
    }

    // The step's closure is made here, not at the call site, so a frame that does not record makes none.
    public void Add<T>(Action<T> draw, T value) => _steps?.Add(() => draw(value));

    public void Add(Action draw) => _steps?.Add(draw);
}
