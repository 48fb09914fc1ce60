/*
 * Routes five pointer callbacks into Run, which scans triggers in list order and invokes the
 * entries of the matching kind with the same event data. Being a down and click handler itself, a
 * live instance ends EventSystem's upward search at its object even when triggers is empty, so
 * parents don't receive that press or click.
 */
using Platform.Objects;

namespace Platform.UI;

/// <summary>Runs the callbacks of every entry whose kind matches a pointer event on its object.</summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<Entry> triggers { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);

    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);

    private void Run(EventTriggerType kind, PointerEventData eventData)
    {
        // With 2 entries at the start, a third appended by a callback waits for the next matching
        // event; rechecking the live count keeps the index in range when a callback removes
        // entries.
        var count = triggers.Count;
        for (var i = 0; i < count && i < triggers.Count; i++)
            if (triggers[i].eventID == kind)
                triggers[i].callback.Invoke(eventData);
    }

    /// <summary>One kind of event and the callbacks it runs.</summary>
    public sealed class Entry
    {
        public EventTriggerType eventID { get; set; } = EventTriggerType.PointerClick;

        public UiEvent<PointerEventData> callback { get; } = new();
    }
}
