using Platform.Objects;

namespace TolvaSDK;

/// <summary>The consent panel: play becomes pressable only once every toggle is on.</summary>
public sealed class MainPanel : Behaviour
{
    public List<Toggle> toggleList = [];

    /// <summary>Whether the play button takes presses.</summary>
    public bool playBtnInteractable { get; private set; }

    public void OnAnyToggleChanged() => playBtnInteractable = toggleList.All(t => t.IsCheck);

    protected override void Awake()
    {
        foreach (var toggle in toggleList)
            toggle.OnToggleChanged += OnAnyToggleChanged;
        playBtnInteractable = false;
    }
}
