using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace KTFerro.GameEvents.Sample.Scripts;

/// <summary>A label that shows what the sample channels deliver: a count of empty raises, a number, an object's name.</summary>
public sealed class TestText : Behaviour
{
    private Label? _text;
    private int _currentCount;

    protected override void Awake()
    {
        _text = GetComponent<Label>();
        if (_text is null)
            Debug.LogWarning($"-----> TestText on '{name}' has no label to write to.");
    }

    public void OnVoidEvent()
    {
        _currentCount++;
        Show(_currentCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void OnIntEvent(int value) => Show(value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void OnTransformEvent(Transform t) => Show(t.gameObject.name);

    private void Show(string text)
    {
        if (_text is not null)
            _text.text = text;
    }
}
