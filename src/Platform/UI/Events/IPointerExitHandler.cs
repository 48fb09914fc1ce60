/*
 * Receives pointer exit child first, before any enter call; skipped when the object left is no
 * longer alive.
 */
namespace Platform.UI;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
