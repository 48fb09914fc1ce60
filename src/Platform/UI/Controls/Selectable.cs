using Platform.Objects;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A control the pointer can press. It follows the pointer (over, pressed) and whether it may be
/// used at all — its own <see cref="interactable"/> flag and every <see cref="CanvasGroup"/>
/// above it — and tints its target graphic to match.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;
    private bool _targetGraphicSet;
    [NonSerialized]
    private bool _pointerDown;
    [NonSerialized]
    private bool _pointerInside;
    [NonSerialized]
    private Color _appliedTint = Color.white;
    // The first graphic on the object, until it is destroyed: components are only ever added after it.
    [NonSerialized]
    private Graphic? _ownGraphic;
    // The groups above, as found when the hierarchy above (the transform's version) and the world's
    // components (its component stamp) were last as they are now; the tint asks every frame.
    [NonSerialized]
    private readonly List<CanvasGroup> _groups = new();
    [NonSerialized]
    private int _groupsVersion;
    [NonSerialized]
    private long _groupsStamp = -1;

    public bool interactable { get; set; } = true;

    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The graphic that shows the state; by default the first graphic on the control's own object.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphicSet ? _targetGraphic : OwnGraphic();
        set
        {
            if (_targetGraphic is not null)
                _targetGraphic.Tint = Color.white;
            _targetGraphic = value;
            _targetGraphicSet = true;
            _appliedTint = Color.white;
            ApplyTint();
        }
    }

    /// <summary>Whether the control may be used now: its own flag, and no group above it forbids it.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
            return false;
        var version = transform.Version;
        var stamp = gameObject.World.Lifecycle.ComponentStamp;
        if (version != _groupsVersion || stamp != _groupsStamp)
        {
            _groups.Clear();
            for (var t = transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<CanvasGroup>() is { } group)
                    _groups.Add(group);
            (_groupsVersion, _groupsStamp) = (version, stamp);
        }
        foreach (var group in _groups)
            if (!group.interactable)
                return false;
        return true;
    }

    private Graphic? OwnGraphic()
    {
        if (_ownGraphic is null || _ownGraphic.IsDestroyed)
            _ownGraphic = GetComponent<Graphic>();
        return _ownGraphic;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyTint();
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        ApplyTint();
    }

    /// <summary>The interactable flag or a group above may change at any time, so the tint is checked each frame.</summary>
    protected internal override void LateUpdate() => ApplyTint();

    private void ApplyTint()
    {
        var target = targetGraphic;
        if (target is null)
            return;
        var tint = transition == SelectableTransition.ColorTint ? StateColor() : Color.white;
        if (tint == _appliedTint && target.Tint == tint)
            return;
        _appliedTint = tint;
        target.Tint = tint;
    }

    private Color StateColor()
    {
        if (!IsInteractable())
            return colors.disabledColor;
        if (_pointerDown && _pointerInside)
            return colors.pressedColor;
        return _pointerInside || _pointerDown ? colors.highlightedColor : colors.normalColor;
    }
}
