using System.Numerics;

namespace Platform.UI;

/// <summary>Four corners going round a convex piece of an image, in its normalised space (0..1 each way).</summary>
public readonly record struct FillShape(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public static FillShape Box(float xMin, float yMin, float xMax, float yMax) =>
        new(new Vector2(xMin, yMin), new Vector2(xMin, yMax), new Vector2(xMax, yMax), new Vector2(xMax, yMin));

    public Vector2 this[int i] => i switch { 0 => A, 1 => B, 2 => C, _ => D };
}
