using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Sends the primary pointer to the UI once a frame, right after input. A press goes to the
/// first object at or above the top-most raycast target that handles it; the release goes back
/// to the object that took the press; a click happens only when the release lands on the same
/// click handler that was under the press. Enter and exit follow the pointer.
/// </summary>
public sealed class EventSystem
{
    internal EventSystem()
    {
    }

    private readonly PointerEventData _data = new();
    private GameObject? _hovered;
    private GameObject? _pressTarget;
    private GameObject? _clickTarget;
    private bool _pressActive;
    private bool _pressEnded;
    private bool _pressBeganOverUi;
    private bool _hoverOverUi;

    /// <summary>The event system of the running world.</summary>
    public static EventSystem current => World.Current.Ui.Events;

    /// <summary>
    /// Whether the pointer belongs to the UI: during a press (from the frame it went down to the
    /// frame it came up), whether the press began over a raycast target; otherwise whether the
    /// pointer is over one now.
    /// </summary>
    public static bool IsPointerOverUI() => current.IsPointerOverGameObject();

    public bool IsPointerOverGameObject() => _pressActive ? _pressBeganOverUi : _hoverOverUi;

    /// <summary>The top-most UI object that catches the pointer at <paramref name="screenPoint"/> (pixels, origin bottom-left) as laid out now, or null.</summary>
    public static GameObject? RaycastUI(System.Numerics.Vector2 screenPoint) => UiRaycaster.Raycast(World.Current, screenPoint);

    /// <summary>The object under the pointer as of this frame's dispatch.</summary>
    public GameObject? hoveredObject => _hovered;

    internal void Process(World world)
    {
        if (_pressEnded)
        {
            _pressActive = false;
            _pressEnded = false;
            _pressBeganOverUi = false;
        }
        var input = world.Input;
        var position = input.PointerPosition;
        var hit = UiRaycaster.Raycast(world, position);
        _hoverOverUi = hit is not null;
        _data.position = position;
        _data.hitObject = hit;
        Hover(hit);
        if (input.PointerDown)
            Press(hit);
        if (input.PointerUp && _pressActive)
            Release(hit);
    }

    private void Press(GameObject? hit)
    {
        _pressActive = true;
        _pressBeganOverUi = hit is not null;
        _data.pressPosition = _data.position;
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        var downTarget = FindHandler<IPointerDownHandler>(hit);
        _pressTarget = downTarget ?? _clickTarget;
        _data.pointerPress = _pressTarget;
        if (downTarget is not null)
            Execute<IPointerDownHandler>(downTarget, static (h, d) => h.OnPointerDown(d));
    }

    private void Release(GameObject? hit)
    {
        var pressed = _pressTarget;
        var clickTarget = _clickTarget;
        _pressTarget = null;
        _clickTarget = null;
        _pressEnded = true;
        if (pressed is not null)
            Execute<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
        if (clickTarget is not null && FindHandler<IPointerClickHandler>(hit) == clickTarget)
            Execute<IPointerClickHandler>(clickTarget, static (h, d) => h.OnPointerClick(d));
        _data.pointerPress = null;
    }

    /// <summary>Exits what the pointer left and enters what it reached, sparing the ancestors both share.</summary>
    private void Hover(GameObject? hit)
    {
        var old = _hovered;
        if (old == hit)
            return;
        var oldAlive = EngineObject.IsAlive(old);
        _hovered = hit;
        if (oldAlive)
        {
            for (var t = old!.transform; t is not null; t = t.parent)
            {
                if (hit is not null && hit.transform.IsChildOf(t))
                    break;
                Execute<IPointerExitHandler>(t.gameObject, static (h, d) => h.OnPointerExit(d));
            }
        }
        _data.pointerEnter = hit;
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            if (oldAlive && old!.transform.IsChildOf(t))
                break;
            Execute<IPointerEnterHandler>(t.gameObject, static (h, d) => h.OnPointerEnter(d));
        }
    }

    /// <summary>The first object at or above <paramref name="start"/> with a live handler of kind T.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject))
                return t.gameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i]))
                return true;
        return false;
    }

    private static bool IsLive(Component c) =>
        c is Behaviour b ? b.isActiveAndEnabled : EngineObject.IsAlive(c) && c.gameObject.activeInHierarchy;

    /// <summary>Calls every live handler of kind T on the object; one that throws is logged and the rest still run.</summary>
    private void Execute<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var components = go.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i]))
                continue;
            try
            {
                call(handler, _data);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
