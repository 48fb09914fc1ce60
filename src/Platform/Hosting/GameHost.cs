using System.Diagnostics;
using System.Numerics;
using Platform.Backends.Headless;
using Platform.Input;
using Platform.Logging;
using Platform.Scenes;

namespace Platform.Hosting;

/// <summary>
/// Runs a world frame by frame. One frame, always in this order:
/// input → messages by name → UI pointer events → scene loads → starts → updates → routines →
/// tweens → late updates → teardown of destroyed objects → render → stored-settings flush.
/// Focus is gained with the first frame and lost before quitting, so everything that saves on focus
/// loss runs; then behaviours hear <c>OnApplicationQuit</c> and the settings are written a last time.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly IPlatformBackend _backend;
    private bool _hasFocus;
    private bool _focusKnown;
    private bool _disposed;
    private bool _firstFrameDone;
    private int _targetFrameRate;

    // Set from signal handlers on other threads, read by the frame loop.
    private volatile bool _quitRequested;

    private GameHost(HostOptions options, IPlatformBackend backend)
    {
        Options = options;
        _backend = backend;
        var log = new Logger(options.LogToConsole);
        World = new World(log);
        MakeCurrent();
#pragma warning disable RS0030 // The host is the one owner of the run's random source.
        World.Random = options.RandomSeed is int seed ? new Random(seed) : new Random();
#pragma warning restore RS0030
        DataFolder = DataFolders.Resolve(options.DataFolder, options.AppFolderName);
        log.OpenFile(Path.Combine(DataFolder, "mintfloor.log"));
        World.OpenServices(DataFolder, options);
        _backend.Attach(World);
        TargetFrameRate = options.TargetFrameRate;
    }

    public HostOptions Options { get; }

    public World World { get; }

    public string DataFolder { get; }

    public SceneRegistry Scenes => World.Scenes.Registry;

    public InputState Input => World.Input;

    public bool QuitRequested => _quitRequested;

    /// <summary>A host without a window, stepped by its caller: what tests, benchmarks and simulations use.</summary>
    public static GameHost CreateHeadless(HostOptions options) =>
        new(options, new HeadlessBackend(options.FixedStep, options.ScreenWidth, options.ScreenHeight));

    /// <summary>A host over a backend of the caller's choosing, such as the native window.</summary>
    public static GameHost Create(HostOptions options, IPlatformBackend backend) => new(options, backend);

    /// <summary>Loads a scene at once, replacing the loaded ones; false (and an error in the log) for an unknown name.</summary>
    public bool LoadScene(string name)
    {
        MakeCurrent();
        return World.Scenes.LoadNow(name, LoadSceneMode.Single);
    }

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    public void Step(float dt)
    {
        MakeCurrent();
        Frame(dt);
    }

    /// <summary>Steps frames of <paramref name="dt"/> until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(float seconds, float dt)
    {
        var frames = (int)Math.Round(seconds / dt);
        for (var i = 0; i < frames; i++)
            Step(dt);
    }

    /// <summary>Runs frames at the backend's pace until quit is asked or <paramref name="maxSeconds"/> of real time passed.</summary>
    public void Run(double maxSeconds = double.PositiveInfinity, int maxFrames = int.MaxValue)
    {
        MakeCurrent();
        var frames = 0;
        while (!QuitRequested && !_backend.QuitRequested && frames < maxFrames && World.Clock.realtimeSinceStartupAsDouble < maxSeconds)
        {
            Frame(_backend.WaitNextFrame());
            frames++;
        }
    }

    /// <summary>The frame rate the window paces to; game code may change it while running.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            _backend.SetTargetFrameRate(value);
        }
    }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    public void PointerDown(float x, float y) => World.Input.QueuePointerDown(new Vector2(x, y));
    public void PointerMove(float x, float y) => World.Input.QueuePointerMove(new Vector2(x, y));
    public void PointerUp(float x, float y) => World.Input.QueuePointerUp(new Vector2(x, y));
    public void KeyDown(KeyCode key) => World.Input.QueueKeyDown(key);
    public void KeyUp(KeyCode key) => World.Input.QueueKeyUp(key);

    /// <summary>Types <paramref name="text"/> as a keyboard would, for the next frame.</summary>
    public void TypeText(string text)
    {
        foreach (var character in text)
            World.Input.QueueText(character);
    }

    /// <summary>Resizes the drawing surface as a window resize would, for hosts without a window; a window backend sets it again every frame.</summary>
    public void Resize(int width, int height) => (World.ScreenWidth, World.ScreenHeight) = (Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>Tells every behaviour that the app gained or lost focus; losing it also writes pending settings.</summary>
    public void SetFocus(bool hasFocus)
    {
        MakeCurrent();
        _focusKnown = true;
        if (_hasFocus == hasFocus)
            return;
        _hasFocus = hasFocus;
        World.Lifecycle.BroadcastFocus(hasFocus);
        if (!hasFocus)
            FlushStorage();
    }

    // The static entries (Time, Input, Application, ...) answer for the host that last ran on this thread.
    private void MakeCurrent()
    {
        World.MakeCurrent();
        Application.Attach(this);
    }

    private void Frame(float dt)
    {
        var world = World;
        world.Clock.Advance(dt);
        world.Log.DeliverPending();
        _backend.PollInput(world.Input);
        // Focus is gained with the first frame, so the objects of the first scene hear it too;
        // later changes come from the window, read right after it was polled.
        if (!_focusKnown)
            SetFocus(true);
        else if (_backend.TakeFocusChange() is bool focus)
            SetFocus(focus);
        world.Input.BeginFrame();
        world.Messages.DeliverPending();
        world.Ui.BeginFrame(world);
        world.Scenes.Tick();
        world.Lifecycle.RunStarts();
        for (var steps = world.Clock.TakeFixedSteps(); steps > 0; steps--)
        {
            world.Lifecycle.RunFixedUpdates();
            world.Physics.Simulate(world.Clock.fixedDeltaTime);
        }
        world.Lifecycle.RunUpdates();
        world.Routines.Tick();
        world.Tweens.Update();
        world.Lifecycle.RunLateUpdates();
        world.Lifecycle.EndOfFrame();
        _backend.Render(world);
        world.Settings.FlushAtFrameEnd();
        if (!_firstFrameDone)
        {
            _firstFrameDone = true;
            world.Log.Write(LogType.Log, $"First frame done {SecondsSinceProcessStart():0.000} s after the process started.");
        }
    }

    /// <summary>How long the process has run; the system counts a process's start to the hundredth of a second.</summary>
    private static double SecondsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    private void FlushStorage() => World.Settings.FlushIfDirty();

    /// <summary>Loses focus, tells behaviours the app quits, writes what is pending and closes the backend.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        MakeCurrent();
        SetFocus(false);
        World.Lifecycle.BroadcastQuit();
        World.Settings.Dispose(); // writes what the quit left pending, then ends the settings writer thread
        _backend.Dispose();
        Application.Detach(this);
        World.Log.Dispose();
        World.ClearCurrent();
    }
}
