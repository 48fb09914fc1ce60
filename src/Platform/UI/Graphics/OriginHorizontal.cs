/*
 * Gives Image.fillOrigin, a plain int, its horizontal starts: Left 0, Right 1.
 */
namespace Platform.UI;

public enum OriginHorizontal
{
    Left,
    Right,
}
