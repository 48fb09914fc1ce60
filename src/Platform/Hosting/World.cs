using Platform.Assets;
using Platform.Audio;
using Platform.Cameras;
using Platform.Debugging;
using Platform.Device;
using Platform.Input;
using Platform.Logging;
using Platform.Messaging;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scenes;
using Platform.Storage;
using Platform.Timing;
using Platform.Tweening;
using Platform.Web;
using Platform.UI;

namespace Platform.Hosting;

/// <summary>
/// Everything one running game owns: its clock, input, log, objects, scenes and routines.
/// Static entry points (<c>Time</c>, <c>Input</c>, <c>SceneManager</c>, ...) read the world of
/// the host that last ran on the calling thread, so several headless hosts can live side by side
/// in one test process.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? _current;

    internal World(Logger log)
    {
        Log = log;
        Lifecycle = new ObjectLifecycle(Clock, log);
        Routines = new RoutineRunner(Clock, log);
        Scenes = new SceneManagerState(Lifecycle, log);
        Tweens = new TweenManager(Clock, log, Lifecycle);
        Lifecycle.Routines = Routines;
        Lifecycle.Scenes = Scenes;
        Assets = new AssetRegistry(log);
        Messages = new MessageBus(Lifecycle, log);
        LayerNames = new LayerNames(log);
    }

    public static World Current => _current ?? throw new InvalidOperationException("No game host is running on this thread; create one with GameHost.CreateHeadless or GameHost.Create.");

    public static World? CurrentOrNull => _current;

    public FrameClock Clock { get; } = new();

    /// <summary>The date and time of day; the system's, unless the backend steps its own (the headless one does).</summary>
    public TimeProvider WallClock { get; internal set; } = TimeProvider.System;

    public InputState Input { get; } = new();

    public Logger Log { get; }

    public RoutineRunner Routines { get; }

    public SceneManagerState Scenes { get; }

    public TweenManager Tweens { get; }
    public UiSystem Ui { get; } = new();
    public RenderWorld Rendering { get; } = new();

    internal ObjectLifecycle Lifecycle { get; }

    /// <summary>Stored settings, kept in the data folder.</summary>
    public SettingsStore Settings { get; private set; } = null!;

    /// <summary>Named files in the data folder.</summary>
    public DataFiles Files { get; private set; } = null!;

    /// <summary>Data assets by name, registered by the scenes layer.</summary>
    public AssetRegistry Assets { get; }

    /// <summary>Facts about the device and the app.</summary>
    public DeviceFacts Device { get; private set; } = null!;

    /// <summary>Calls by name into scene objects, accepted from any thread.</summary>
    public MessageBus Messages { get; }

    /// <summary>Time-out and size limit of the web requests sent from now on.</summary>
    public WebSettings WebSettings { get; set; } = WebSettings.Default;

    internal DurableFileWriter FileWriter { get; } = new();

    /// <summary>The run's own copies of game state that has class-wide names.</summary>
    internal RunStateSlots RunStates { get; } = new();

    /// <summary>The names of the 32 layers; the scenes name the game's own.</summary>
    public LayerNames LayerNames { get; }

    /// <summary>The colliders that ray and sphere casts run against.</summary>
    public PhysicsRegistry Physics { get; } = new();

    /// <summary>Where sounds are played; silent unless the window backend opened a sound device (tests may put in a recorder).</summary>
    public IAudioOutput Audio { get; set; } = SilentAudio.Instance;

    /// <summary>The in-game debug console: shut, and closed to the player, until the run allows it.</summary>
    public DebugConsole DebugConsole { get; } = new();

    /// <summary>The cameras, and which of them is the main one.</summary>
    public CameraRegistry Cameras { get; } = new();

    /// <summary>The drawing surface in pixels.</summary>
    public int ScreenWidth { get; internal set; } = 540;

    public int ScreenHeight { get; internal set; } = 960;

    /// <summary>The random source of the run; seeded by the host options so tests are repeatable.</summary>
#pragma warning disable RS0030 // Replaced by the host at once; a world made without one still has a source.
    public Random Random { get; internal set; } = new();
#pragma warning restore RS0030

    internal void MakeCurrent() => _current = this;

    internal void ClearCurrent()
    {
        if (_current == this)
            _current = null;
    }

    public T? FindObjectOfType<T>() where T : class => Lifecycle.FindObjectOfType<T>();

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Lifecycle.FindObjectsOfType<T>(includeInactive);

    internal void Destroy(EngineObject? obj, float delay) => Lifecycle.Destroy(obj, delay);

    internal void BeginBuild() => Lifecycle.BeginBuild();

    internal void EndBuild() => Lifecycle.EndBuild();

    /// <summary>Opens the services that live in the data folder; the host calls it once the folder is known.</summary>
    internal void OpenServices(string dataFolder, HostOptions options)
    {
        WebSettings = options.Web;
        Files = new DataFiles(dataFolder, FileWriter, Log);
        Settings = new SettingsStore(dataFolder, FileWriter, Log);
        Device = new DeviceFacts(options.Device, Files, Log);
    }
}
