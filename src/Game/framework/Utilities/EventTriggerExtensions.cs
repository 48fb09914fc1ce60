using Platform.UI;

namespace KT.Ferro.Utilities;

/// <summary>Adding and removing callbacks on a UI event trigger by event kind, the first entry of a kind holding them.</summary>
public static class EventTriggerExtensions
{
    /// <summary>Adds <paramref name="action"/> to the first entry of that kind, making the entry at the end when there is none.</summary>
    public static void AddListener(this EventTrigger trigger, EventTriggerType triggerType, Action<PointerEventData> action)
    {
        var entry = FirstOfKind(trigger, triggerType);
        if (entry is null)
        {
            entry = new EventTrigger.Entry { eventID = triggerType };
            trigger.triggers.Add(entry);
        }
        entry.callback.AddListener(action);
    }

    public static void RemoveListener(this EventTrigger trigger, EventTriggerType triggerType, Action<PointerEventData> action) =>
        FirstOfKind(trigger, triggerType)?.callback.RemoveListener(action);

    public static void RemoveAllListeners(this EventTrigger trigger, EventTriggerType triggerType) =>
        FirstOfKind(trigger, triggerType)?.callback.RemoveAllListeners();

    private static EventTrigger.Entry? FirstOfKind(EventTrigger trigger, EventTriggerType kind) =>
        trigger.triggers.Find(e => e.eventID == kind);
}
