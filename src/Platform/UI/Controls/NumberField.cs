using System.Globalization;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// A typed number. A click starts editing with the whole value selected, so the first character
/// typed replaces it; Backspace takes back the last character. Return, or a press anywhere else,
/// takes the typed number (held within <see cref="minValue"/> and <see cref="maxValue"/>); Escape
/// leaves the value as it was. Text that is not a number keeps the old value and is reported
/// through <see cref="onRejected"/>, so a slip of the finger never loses what was there.
/// </summary>
public sealed class NumberField : Selectable, IPointerClickHandler
{
    private float _value;
    private string _typed = "";
    private bool _editing;
    private bool _replaceOnType;
    private string _shown = "";

    /// <summary>Runs with the new value when an edit changed it.</summary>
    public UiEvent<float> onValueChanged { get; } = new();

    /// <summary>Runs with text that was not taken because it is not a number.</summary>
    public UiEvent<string> onRejected { get; } = new();

    /// <summary>The label that shows the value, or the text being typed followed by a caret.</summary>
    public Label? textComponent { get; set; }

    /// <summary>How the value is written when it is not being edited (invariant culture).</summary>
    public string format { get; set; } = "0.###";

    public float minValue { get; set; } = float.NegativeInfinity;

    public float maxValue { get; set; } = float.PositiveInfinity;

    public bool isEditing => _editing;

    /// <summary>Setting a different value shows it and runs <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable() || _editing)
            return;
        _editing = true;
        _replaceOnType = true;
        _typed = Format(_value);
        Show();
    }

    protected internal override void Update()
    {
        if (!_editing)
            return;
        var input = gameObject.World.Input;
        var before = _typed;
        Type(input.TypedText);
        if (input.GetKeyDown(KeyCode.Backspace) && _typed.Length > 0)
        {
            _typed = _typed[..^1];
            _replaceOnType = false;
        }
        if (input.GetKeyDown(KeyCode.Return))
            Commit();
        else if (input.GetKeyDown(KeyCode.Escape))
            _editing = false;
        else if (input.PointerDown && !IsUnderPointer())
            Commit();
        if (!_editing || !ReferenceEquals(before, _typed))
            Show();
    }

    protected internal override void OnDisable()
    {
        _editing = false;
        Show();
        base.OnDisable();
    }

    private void Type(string typed)
    {
        foreach (var c in typed)
        {
            if (!char.IsAsciiDigit(c) && c is not ('.' or ',' or '-' or '+' or 'e' or 'E'))
                continue;
            if (_replaceOnType)
                _typed = "";
            _replaceOnType = false;
            _typed += c;
        }
    }

    private void Commit()
    {
        _editing = false;
        // A comma is the decimal mark on many keyboards; the value is written back with a point.
        var text = _typed.Replace(',', '.');
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && float.IsFinite(parsed))
            Set(parsed, true);
        else
            onRejected.Invoke(_typed);
    }

    private bool IsUnderPointer()
    {
        var hovered = gameObject.World.Ui.Events.hoveredObject;
        return hovered is not null && hovered.transform.IsChildOf(transform);
    }

    private void Set(float newValue, bool notify)
    {
        var clamped = float.IsNaN(newValue) ? _value : MathF.Max(minValue, MathF.Min(maxValue, newValue));
        if (clamped.Equals(_value))
        {
            Show();
            return;
        }
        _value = clamped;
        Show();
        if (notify)
            onValueChanged.Invoke(clamped);
    }

    /// <summary>Writes the label only when what it should say changed, so a field at rest costs nothing a frame.</summary>
    private void Show()
    {
        var shown = _editing ? _typed + "|" : Format(_value);
        if (shown == _shown && textComponent?.text == shown)
            return;
        _shown = shown;
        if (textComponent is not null)
            textComponent.text = shown;
    }

    private string Format(float number) => number.ToString(format, CultureInfo.InvariantCulture);
}
