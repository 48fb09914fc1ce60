/*
 * Receives pointer entry from the hit object upwards, stopping at the first ancestor shared with
 * the object left.
 */
namespace Platform.UI;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
