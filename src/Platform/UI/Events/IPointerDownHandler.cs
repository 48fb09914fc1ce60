/*
 * Receives a press on the nearest live handler at or above the hit; ancestors beyond it are not
 * told.
 */
namespace Platform.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
