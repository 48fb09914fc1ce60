/*
 * Paints square textures pixel by pixel for ShowcaseShapes. Each method fills a new texture, calls
 * Apply after the last SetPixel and hands the result to the caller.
 */
using Platform.Rendering;

namespace MintFloor.Scenes;

/// <summary>Textures made in code: a two-tone checker and a coin.</summary>
internal static class ShowcaseTextures
{
    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var texture = new Texture2D(size, size) { name = "Checker" };
        // Whole-number division: 64 / 8 gives 8 pixels a cell, while 10 / 4 gives 2 and so five
        // cells across. Keep cells between 1 and size, or a division by zero throws.
        var cell = size / cells;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, (x / cell + y / cell) % 2 == 0 ? a : b);
        texture.Apply();
        return texture;
    }

    /// <summary>A gold coin with a darker rim on a clear ground.</summary>
    public static Texture2D Coin(int size)
    {
        var texture = new Texture2D(size, size) { name = "Coin" };
        var half = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance of the pixel's centre from the middle, with 1 at the edge. For size 64,
                // pixel (60, 32) gives about 0.89 and falls in the rim; corner (0, 0) gives about
                // 1.39 and stays clear.
                var d = MathF.Sqrt(MathF.Pow((x + 0.5f - half) / half, 2) + MathF.Pow((y + 0.5f - half) / half, 2));
                var c = d > 1f ? Color.clear : d > 0.8f ? Color.FromBytes(191, 130, 0) : Color.FromBytes(255, 202, 40);
                texture.SetPixel(x, y, c);
            }
        texture.Apply();
        return texture;
    }

}
