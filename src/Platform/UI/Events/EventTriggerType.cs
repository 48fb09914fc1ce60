/*
 * Names the five pointer events that EventSystem dispatches, one per handler interface.
 */
namespace Platform.UI;

public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
}
