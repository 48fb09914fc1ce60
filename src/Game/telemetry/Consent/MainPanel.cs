using Platform.Objects;
using Platform.UI;

namespace TolvaSDK;

/// <summary>The consent panel: play becomes pressable only once every toggle is on.</summary>
public sealed class MainPanel : Behaviour
{
    public List<Toggle> toggleList = [];
    public Button? playBtn;

    public void OnAnyToggleChanged()
    {
        if (playBtn is not null)
            playBtn.interactable = toggleList.All(t => t.IsCheck);
    }

    protected override void Awake()
    {
        foreach (var toggle in toggleList)
            toggle.OnToggleChanged += OnAnyToggleChanged;
        if (playBtn is not null)
            playBtn.interactable = false;
    }
}
