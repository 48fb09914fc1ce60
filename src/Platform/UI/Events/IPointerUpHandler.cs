/*
 * Receives the release on the object that took the press, wherever the pointer is now, and before
 * any click.
 */
namespace Platform.UI;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
