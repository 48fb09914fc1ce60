/*
 * Gives Image.fillOrigin its vertical starts; that int's default, 0, means Bottom.
 */
namespace Platform.UI;

public enum OriginVertical
{
    Bottom,
    Top,
}
