/*
 * Buffers raw input events in a queue and turns them into a stable per-frame snapshot of pointer,
 * keys, touches and typed text. The Queue methods only enqueue, so nothing readable changes until
 * BeginFrame drains the queue through Apply, in arrival order. Down and up flags last one frame,
 * while held state and live fingers carry over. GameHost calls BeginFrame once a frame, after
 * polling the backend and before messages, UI and updates, so game code in that frame reads the
 * same values.
 */
using System.Numerics;
using System.Text;

namespace Platform.Input;

/// <summary>
/// What the player does this frame. Backends (the window, or tests through the headless host)
/// feed events between frames; the host opens each frame with <see cref="BeginFrame"/>, which
/// turns the events of the gap into this frame's down/up flags. Screen positions are pixels
/// with the origin at the bottom-left corner and y growing upwards.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _events = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly List<Touch> _touches = new();
    /// <summary>
    /// Fingers on the screen by id, plus those lifted this frame, which stay until the next
    /// BeginFrame so that their Ended phase can be read.
    /// </summary>
    private readonly Dictionary<int, Finger> _fingers = new();
    /// <summary>
    /// Ids as of the last frame, letting BeginFrame rewrite entries of _fingers without enumerating
    /// that dictionary meanwhile.
    /// </summary>
    private readonly List<int> _fingerIds = new();
    private readonly List<int> _endedFingers = new();
    private readonly StringBuilder _typed = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    /// <summary>
    /// A view of one list refilled by each BeginFrame, so a caller that keeps it sees later frames'
    /// touches; copy it to keep a frame.
    /// </summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The characters typed since the last frame, in order (empty when none), as a keyboard layout makes them.</summary>
    public string TypedText { get; private set; } = "";

    public void QueuePointerDown(Vector2 position) => _events.Enqueue(new InputEvent(InputEventKind.PointerDown, position, default, 0));
    public void QueuePointerMove(Vector2 position) => _events.Enqueue(new InputEvent(InputEventKind.PointerMove, position, default, 0));
    public void QueuePointerUp(Vector2 position) => _events.Enqueue(new InputEvent(InputEventKind.PointerUp, position, default, 0));
    public void QueueKeyDown(KeyCode key) => _events.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key, 0));
    public void QueueKeyUp(KeyCode key) => _events.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key, 0));
    public void QueueTouchDown(int fingerId, Vector2 position) => _events.Enqueue(new InputEvent(InputEventKind.TouchDown, position, default, fingerId));
    public void QueueTouchMove(int fingerId, Vector2 position) => _events.Enqueue(new InputEvent(InputEventKind.TouchMove, position, default, fingerId));
    public void QueueTouchUp(int fingerId, Vector2 position) => _events.Enqueue(new InputEvent(InputEventKind.TouchUp, position, default, fingerId));
    public void QueueText(char character) => _events.Enqueue(new InputEvent(InputEventKind.Text, default, default, 0, character));

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);

    /// <summary>Clears last frame's edges and applies every event queued since.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        if (_down.Count > 0) _down.Clear();
        if (_up.Count > 0) _up.Clear();
        // Fingers that ended last frame must go before new events apply; removing them afterwards
        // would also drop a new touch that reuses the id.
        foreach (var id in _endedFingers)
            _fingers.Remove(id);
        _endedFingers.Clear();
        _typed.Clear();
        // Moves the delta's base to the last position and assumes no motion; ids just removed are
        // still listed here, hence the lookup.
        foreach (var id in _fingerIds)
            if (_fingers.TryGetValue(id, out var f))
                _fingers[id] = f with { Previous = f.Position, Phase = TouchPhase.Stationary };
        while (_events.TryDequeue(out var e))
            Apply(e);
        // Built only on frames with typing, so quiet frames allocate nothing.
        TypedText = _typed.Length == 0 ? "" : _typed.ToString();
        _touches.Clear();
        _fingerIds.Clear();
        foreach (var (id, f) in _fingers)
        {
            _fingerIds.Add(id);
            // Delta covers the whole gap: from x = 10, moves to 14 and then 20 give one touch with
            // a delta of 10.
            _touches.Add(new Touch(id, f.Position, f.Position - f.Previous, f.Phase));
            if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                _endedFingers.Add(id);
        }
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                PointerPosition = e.Position;
                PointerDown = true;
                PointerHeld = true;
                break;
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                break;
            // A press and release in one gap leaves both PointerDown and PointerUp true with
            // PointerHeld false, so a quick tap is still seen.
            case InputEventKind.PointerUp:
                PointerPosition = e.Position;
                PointerUp = true;
                PointerHeld = false;
                break;
            case InputEventKind.KeyDown:
                // Add returns false for a key already held, so repeated key-down events raise no
                // new down flag.
                if (_held.Add(e.Key))
                    _down.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                // A release counts only for a key known to be held; a stray one raises no up flag.
                if (_held.Remove(e.Key))
                    _up.Add(e.Key);
                break;
            case InputEventKind.TouchDown:
                _fingers[e.Finger] = new Finger(e.Position, e.Position, TouchPhase.Began);
                break;
            case InputEventKind.TouchMove:
                if (_fingers.TryGetValue(e.Finger, out var moving))
                    _fingers[e.Finger] = moving with { Position = e.Position, Phase = moving.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved };
                break;
            case InputEventKind.Text:
                _typed.Append(e.Character);
                break;
            case InputEventKind.TouchUp:
                // Unknown fingers are ignored. A touch that starts and lifts within one gap shows
                // only as Ended, never as Began.
                if (_fingers.TryGetValue(e.Finger, out var lifted))
                    _fingers[e.Finger] = lifted with { Position = e.Position, Phase = TouchPhase.Ended };
                break;
        }
    }

    private readonly record struct Finger(Vector2 Position, Vector2 Previous, TouchPhase Phase);
}
