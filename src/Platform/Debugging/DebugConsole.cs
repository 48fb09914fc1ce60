using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.Objects;

namespace Platform.Debugging;

/// <summary>
/// The in-game debug console of one world: an overlay over the left half of the window that lists
/// the actions and numbers of its option containers (<see cref="ConsoleOption"/>), opened and
/// closed with <see cref="toggleKey"/>. It stays shut in ordinary play: only a run that was
/// <see cref="Allow">allowed</see> one (a tester's run) gets the overlay and listens to the key.
/// </summary>
public sealed class DebugConsole
{
    /// <summary>The key under Escape: out of the way of everything the game itself listens to.</summary>
    public const KeyCode DefaultToggleKey = KeyCode.BackQuote;

    private readonly List<object> _containers = new();
    private readonly List<ConsoleOption> _options = new();
    private ConsoleOverlay? _overlay;

    internal DebugConsole()
    {
    }

    /// <summary>The console of the running world.</summary>
    public static DebugConsole current => World.Current.DebugConsole;

    public KeyCode toggleKey { get; set; } = DefaultToggleKey;

    /// <summary>True once this run may open the console.</summary>
    public bool IsAllowed => EngineObject.IsAlive(_overlay);

    public bool IsOpen => IsAllowed && _overlay!.IsOpen;

    /// <summary>Every option of every container, containers in the order they were added.</summary>
    public IReadOnlyList<ConsoleOption> Options => _options;

    /// <summary>Grows whenever the list of options changes, so the overlay knows to lay its rows out again.</summary>
    internal int Version { get; private set; }

    /// <summary>Lists the actions and numbers of <paramref name="container"/>; a container already listed is not listed twice.</summary>
    public void AddOptionContainer(object container)
    {
        if (_containers.Contains(container))
            return;
        _containers.Add(container);
        _options.AddRange(ConsoleOption.Of(container));
        Version++;
    }

    public void RemoveOptionContainer(object container)
    {
        if (!_containers.Remove(container))
            return;
        _options.RemoveAll(o => ReferenceEquals(o.Container, container));
        Version++;
    }

    /// <summary>Lets this run open the console: the overlay is made, shut, and lives across scene changes. Allowing twice does nothing more.</summary>
    public void Allow()
    {
        if (IsAllowed)
            return;
        var root = new GameObject("DebugConsole");
        EngineObject.DontDestroyOnLoad(root);
        _overlay = root.AddComponent<ConsoleOverlay>();
        _overlay.console = this;
        Debug.Log($"Debug console: press {ToggleKeyCaption}{(toggleKey == KeyCode.BackQuote ? " (the key under Escape)" : "")} to open it.");
    }

    public void Open() => SetOpen(true);

    public void Close() => SetOpen(false);

    public void Toggle() => SetOpen(!IsOpen);

    private void SetOpen(bool open)
    {
        if (!IsAllowed)
        {
            if (open)
                Debug.LogWarning("Debug console: this run does not allow it.");
            return;
        }
        _overlay!.SetOpen(open);
    }

    /// <summary>The toggle key as its cap shows it.</summary>
    internal string ToggleKeyCaption => toggleKey == KeyCode.BackQuote ? "`" : toggleKey.ToString();
}
