using System.Globalization;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Platform.Debugging;

/// <summary>
/// The console on screen: listens to the toggle key, lays out one row an option when it opens (and
/// again when the options change), runs actions (a second press for those that ask for one),
/// hands steps and typed numbers to the containers at once, and shows each number as its
/// container reports it, so changes made elsewhere appear too.
/// </summary>
internal sealed class ConsoleOverlay : Behaviour
{
    /// <summary>How long, in real seconds, an action that asks for a second press waits for it.</summary>
    public const float ConfirmSeconds = 4f;

    internal DebugConsole? console;

    private readonly List<ActionRow> _actions = new();
    private readonly List<NumberRow> _numbers = new();
    private GameObject? _panel;
    private Transform? _rows;
    private Label? _status;
    private int _laidOutVersion = -1;

    public bool IsOpen => _panel is { activeSelf: true };

    public void SetOpen(bool open)
    {
        if (open == IsOpen)
            return;
        if (_panel is null)
            (_panel, _rows, _status) = ConsoleLayout.Build(gameObject, $"DEBUG CONSOLE   ({console?.ToggleKeyCaption} closes it)");
        if (open)
            LayOutIfChanged();
        _panel.SetActive(open);
        if (open)
            ShowNumbers();
    }

    protected internal override void Update()
    {
        if (console is null)
            return;
        if (gameObject.World.Input.GetKeyDown(console.toggleKey))
            SetOpen(!IsOpen);
        if (!IsOpen)
            return;
        LayOutIfChanged();
        var now = gameObject.World.Clock.realtimeSinceStartup;
        foreach (var row in _actions)
            if (row.AwaitingConfirm && now > row.ConfirmUntil)
                row.Disarm();
    }

    // After the frame's updates, so a number changed by game code this frame shows this frame.
    protected internal override void LateUpdate()
    {
        if (IsOpen)
            ShowNumbers();
    }

    private void ShowNumbers()
    {
        foreach (var row in _numbers)
            row.Show();
    }

    private void LayOutIfChanged()
    {
        if (console is null || _rows is null || _laidOutVersion == console.Version)
            return;
        _laidOutVersion = console.Version;
        // Old rows go at the end of the frame; hidden now, they take no more presses.
        for (var i = _rows.childCount - 1; i >= 0; i--)
        {
            var old = _rows.GetChild(i).gameObject;
            old.SetActive(false);
            old.transform.SetParent(null, false);
            Destroy(old);
        }
        _actions.Clear();
        _numbers.Clear();
        var options = console.Options;
        for (var i = 0; i < options.Count; i++)
        {
            var option = options[i];
            var name = option.MemberName;
            if (option.Kind == ConsoleOptionKind.Action)
            {
                var button = ConsoleLayout.ActionRow(_rows, i, name, option.Name, out var caption, out var face);
                var row = new ActionRow(option, caption, face, Say);
                button.onClick.AddListener(() => row.Press(gameObject.World.Clock.realtimeSinceStartup));
                _actions.Add(row);
            }
            else
            {
                var field = ConsoleLayout.NumberRow(_rows, i, name, option.Name, out var minus, out var plus, out var face);
                var row = new NumberRow(option, field, face, Say);
                minus.onClick.AddListener(() => row.StepBy(-1));
                plus.onClick.AddListener(() => row.StepBy(1));
                _numbers.Add(row);
            }
        }
    }

    /// <summary>Puts <paramref name="message"/> on the status line and in the log.</summary>
    private void Say(string message, LogType kind)
    {
        if (_status is not null)
            _status.text = message;
        gameObject.World.Log.Write(kind, "Debug console: " + message);
    }

    private static string Written(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>A button of an action; one that asks for confirmation arms on the first press and runs on the second.</summary>
    private sealed class ActionRow(ConsoleOption option, Label caption, Image face, Action<string, LogType> say)
    {
        public bool AwaitingConfirm { get; private set; }

        public float ConfirmUntil { get; private set; }

        public void Press(float now)
        {
            if (option.Confirm is string warning && !AwaitingConfirm)
            {
                AwaitingConfirm = true;
                ConfirmUntil = now + ConfirmSeconds;
                caption.text = warning;
                face.color = ConsoleLayout.ConfirmFace;
                say($"{option.Name}: press again within {Written(ConfirmSeconds)} s to confirm.", LogType.Log);
                return;
            }
            Disarm();
            say(option.Run() ? $"{option.Name} done." : $"{option.Name} failed; see the log.", LogType.Log);
        }

        public void Disarm()
        {
            AwaitingConfirm = false;
            caption.text = option.Name;
            face.color = ConsoleLayout.ActionFace;
        }
    }

    /// <summary>A number's − / + and typed field; every change goes to the container at once, and the field shows what the container then reports.</summary>
    private sealed class NumberRow
    {
        private readonly ConsoleOption _option;
        private readonly NumberField _field;
        private readonly Image _face;
        private readonly Action<string, LogType> _say;
        private bool _wasEditing;

        public NumberRow(ConsoleOption option, NumberField field, Image face, Action<string, LogType> say)
        {
            _option = option;
            _field = field;
            _face = face;
            _say = say;
            field.minValue = option.Min;
            field.maxValue = option.Max;
            field.SetValueWithoutNotify(option.Read());
            field.onValueChanged.AddListener(Write);
            field.onRejected.AddListener(text =>
                say($"'{text}' is not a number; {option.Name} stays {Written(option.Read())}.", LogType.Warning));
        }

        public void StepBy(int direction)
        {
            var current = _option.Read();
            if (float.IsFinite(current))
                Write(current + direction * _option.Step);
        }

        /// <summary>Shows the container's value unless it is being typed over.</summary>
        public void Show()
        {
            var editing = _field.isEditing;
            if (editing != _wasEditing)
                _face.color = editing ? ConsoleLayout.EditingFace : ConsoleLayout.FieldFace;
            _wasEditing = editing;
            if (editing)
                return;
            var value = _option.Read();
            if (float.IsFinite(value) && !value.Equals(_field.value))
                _field.SetValueWithoutNotify(value);
        }

        private void Write(float value)
        {
            if (_option.Write(value))
                _field.SetValueWithoutNotify(_option.Read());
        }
    }
}
