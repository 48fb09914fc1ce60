using Platform.Device;
using Platform.Objects;
using Platform.UI;

/// <summary>Opens the link of its label that the pointer clicks, as a web address; a click beside the links does nothing.</summary>
public sealed class OpenHyperlinks : Behaviour, IPointerClickHandler
{
    private Label? _label;

    protected override void Awake()
    {
        _label = GetComponent<Label>();
        // Labels let the pointer pass by default; this one has to catch the click.
        if (_label is not null)
            _label.raycastTarget = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_label is null)
            return;
        var index = _label.FindLinkAt(eventData.position, UsefulFunctions.MainCamera);
        if (index >= 0)
            AppInfo.OpenURL(_label.links[index].GetLinkID());
    }
}
