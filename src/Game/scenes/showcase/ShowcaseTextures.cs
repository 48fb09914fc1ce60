using Platform.Rendering;

namespace MintFloor.Scenes;

/// <summary>Textures made in code: a two-tone checker and the soft dark ellipse that grounds objects.</summary>
internal static class ShowcaseTextures
{
    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var texture = new Texture2D(size, size) { name = "Checker" };
        var cell = size / cells;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, (x / cell + y / cell) % 2 == 0 ? a : b);
        texture.Apply();
        return texture;
    }

    /// <summary>Black fading from <paramref name="darkness"/> alpha at the centre to nothing at the rim.</summary>
    public static Texture2D SoftShadow(int size, float darkness)
    {
        var texture = new Texture2D(size, size) { name = "Soft shadow" };
        var half = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var fade = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                texture.SetPixel(x, y, new Color(0f, 0f, 0f, darkness * fade * fade * (3f - 2f * fade)));
            }
        texture.Apply();
        return texture;
    }
}
