/*
 * Numbers the sides for Image.fillOrigin, a plain int: Bottom 0, Left 3.
 */
namespace Platform.UI;

public enum Origin360
{
    Bottom,
    Right,
    Top,
    Left,
}
